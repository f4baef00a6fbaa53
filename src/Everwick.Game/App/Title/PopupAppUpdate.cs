namespace Everwick.Game;

/// <summary>Holds the boot at the gate: the service is under maintenance, or there is a newer game.</summary>
public sealed partial class PopupAppUpdate : Popup
{
    bool isConnectStore;
    bool mayContinue;

    public override bool noBlock => true;

    /// <param name="maintenanceTime">Empty while the service is open.</param>
    /// <param name="updateVersion">Empty while this game is the latest.</param>
    /// <param name="forceUpdate">The game can't be played before it is updated.</param>
    public void SetData(string maintenanceTime, string updateVersion, bool forceUpdate)
    {
        var isMaintenance = maintenanceTime != "";
        var canDownload = GameManager.Links.Download != "";
        (mainObj.Active, updateObj.Active) = (isMaintenance, !isMaintenance);
        mainTimeText.Text = maintenanceTime;
        titleText.Text = TextManager.Get(
            isMaintenance ? "Popup/SystemMsg/Server_Maintenance/Title" : "MainTitle/AppUpgate/Name");
        updateText.Text = isMaintenance && updateVersion == ""
            ? TextManager.Get("Popup/SystemMsg/Server_Maintenance/Desc")
            : $"{TextManager.Get("MainTitle/AppUpgate/Desc/Recommended_Update")}\n{RichText.Escape(updateVersion)}";

        mayContinue = !isMaintenance && !forceUpdate;
        isConnectStore = isMaintenance && updateVersion != "" && canDownload;
        (forceUpdateObj.Active, continueButton.Active) = (!isMaintenance && forceUpdate, mayContinue);
        (confirmButton.Active, updateButton.Active) = (!mayContinue, !isMaintenance && canDownload);
        confirmButton.SetText(
            TextManager.Get(isConnectStore ? "MainTitle/AppUpgate/Btn/Update" : "MainTitle/AppUpgate/Btn/Quit"));
        communityButton.Active = isMaintenance && GameManager.Links.Community != "";
    }

    public void ClickUpdate() => GameManager.OpenURL(GameManager.Links.Download);

    /// <summary>Plays on without the update.</summary>
    public void ClickCancel()
    {
        base.Close();
        BackendManager.Instance.CheckStep(BackendManager.STATE.CHART);
    }

    public void ClickConfirm()
    {
        if (isConnectStore)
            ClickUpdate();
        else
            World.Current.Quit();
    }

    public void ClickCommunity() => GameManager.OpenURL(GameManager.Links.Community);

    /// <summary>The back key passes up an update that may be passed up, and otherwise does nothing.</summary>
    public override void Close()
    {
        if (mayContinue)
            ClickCancel();
    }
}
