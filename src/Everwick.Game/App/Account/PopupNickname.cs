/*
 * Runs the nickname dialog, for a first name and for a later change. SetData picks the mode and
 * the price, and ClickChangeNick then checks the text and either renames at once or goes through
 * Buy. Both paths end in Complete, which closes the dialog and reports the change. Close refuses
 * while the account has no name, so a new player must choose one or skip.
 */
namespace Everwick.Game;

/// <summary>Names the knight. The first name that the player chooses is free; each later one has a price.</summary>
public sealed partial class PopupNickname : Popup
{
    const Chart.CostType Currency = Chart.CostType.Mileage;

    /// <summary>None while a nickname is being created.</summary>
    CostItem.Data? costData;

    /// <summary>
    /// Read once in Open, so it still holds the former name when Buy reports after the rename.
    /// Empty means that there was none.
    /// </summary>
    string beforeNick = "";

    public PopupNickname()
    {
        inputField.Changed += ChangeNick;
        inputField.Submitted += _ => ClickChangeNick();
    }

    /// <summary>Nothing has been typed yet, so the guide points at the field rather than the button.</summary>
    public bool InputIsChanged => inputField.Text == "" && beforeNick != "";

    public override void Open()
    {
        base.Open();
        (beforeNick, errorText.Text, inputField.Text) = (BackendManager.Instance.nickName, "", "");
        // The knight in what it wears now, as on the HUD: the name is for that knight.
        portrait.SetSkin();
        inputField.Focus();
    }

    /// <summary>
    /// Creation leaves costData null, which ClickChangeNick treats as free.
    /// </summary>
    public void SetData(bool create)
    {
        (createObj.Active, changeObj.Active, costData) = (create, !create, null);
        titleText.Text = TextManager.Get(create ? "MainTitle/NickName/Title/Creation" : "Popup/NicknameChange/Title");
        if (create)
            return;

        costData = CostItem.Data.Cost(Currency, DataManager.Instance.GetConstValue("Nickname_Change_Price"));
        // Has to precede SetCost, so that the button gets the final type. The amount stays, but
        // ClickChangeNick charges by type alone.
        if (!BackendManager.Instance.isNickName)
            costData.type = CostItem.Type.FREE;
        changeButton.SetCost(costData);
        currentCost.Set(Currency);
    }

    public void ClickChangeNick()
    {
        var nickname = inputField.Text;
        if (BackendManager.Instance.CheckNickname(nickname) is (false, var refusal))
            errorText.Text = refusal;
        else if (costData is { type: CostItem.Type.COST })
            Buy(nickname, costData.amount);
        else if (Rename(nickname))
            Complete(("nick_after", nickname));
    }

    /// <summary>Leaves without choosing. A new player then goes by a generated name.</summary>
    public void ClickSkip()
    {
        // SkipNickname comes before Close, which does nothing while nickName is empty. In a paid
        // change this button just closes.
        if (createObj.Active)
        {
            BackendManager.Instance.SkipNickname();
            AnalyticsManager.Instance.Log("log_nick", ("nick_after", DataManager.Instance.PlayerRecord.nickname));
        }

        Close();
    }

    public override void Close()
    {
        if (BackendManager.Instance.nickName == "")
            return;

        base.Close();
        UIManager.Existing?.UpdateNickname();
        PopupManager.Instance.UpdatePopup<PopupOption>();
    }

    /// <summary>
    /// A refusal belongs to the text it was given for, so any edit clears it. The guide is updated
    /// because InputIsChanged depends on the text.
    /// </summary>
    void ChangeNick(string text)
    {
        errorText.Text = "";
        UIManager.Existing?.UpdateGuideMission();
    }

    void Buy(string nickname, double price)
    {
        // The holding is read before the payment, for the report.
        var hub = DataManager.Instance;
        var former = hub.GetCurrentCost(Currency);
        if (!hub.HasCost(Currency, price))
        {
            PopupManager.Instance.Toast("Popup/Notice/Shop/Product/Purchase/Coin_Empty");
            return;
        }

        // The rename goes before the charge, so a refused name costs nothing.
        if (!Rename(nickname))
            return;

        hub.UseCost(Currency, price);
        Complete(
        [
            ("nick_before", beforeNick), ("nick_after", nickname),
            .. AnalyticsManager.Payment(Currency, former, price, hub.GetCurrentCost(Currency)),
        ]);
        BackendManager.Instance.TransactionTable(false);
    }

    bool Rename(string nickname)
    {
        var isDone = BackendManager.Instance.UpdateNickName(nickname).success;
        if (!isDone)
            errorText.Text = TextManager.Get("MainTitle/NickName/Unavailable/Desc/Refused");
        return isDone;
    }

    /// <summary>
    /// A free name reports nick_after alone; a paid one adds nick_before and the four payment
    /// values.
    /// </summary>
    void Complete(params ReadOnlySpan<AnalyticsManager.LogParam> report)
    {
        if (CustomSceneManager.Instance.CurrentScene == CustomSceneManager.Scene.Main)
            BackendChatManager.Instance.InitChat();
        PopupManager.Instance.Toast("Popup/Notice/NickName/Creation_Complete");
        Close();
        AnalyticsManager.Instance.Log("log_nick", report);
        DataManager.Instance.UpdateMissionCount(Chart.MissionType.NickName_Setting, 1, 0, sum: true);
    }
}
