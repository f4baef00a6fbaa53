/*
 * Lets the player browse artifacts by category, level the selected one and open the sale of its
 * spare copies. SwitchPage and ClickArtifactItem change currentTab and currentSelectData, then
 * call UpdateDetail, which redraws the list, both tab badges and the selected panel from those two
 * fields. ClickLevelup changes the stored data and then calls MainPopupEquipment.Changed instead
 * of redrawing here itself.
 */
namespace Everwick.Game;

/// <summary>The artifacts' tab. A level is paid for first, and then succeeds only by chance.</summary>
public sealed partial class MainPopupArtifactDetail : View
{
    Chart.ArtifactCategory currentTab = Chart.ArtifactCategory.Win;
    ArtifactItem.Data? currentSelectData;

    public MainPopupArtifactDetail()
    {
        artifactList.SetEvent(ClickArtifactItem);
        tab.ClickSkip((int)currentTab);
    }

    static DataManager Hub => DataManager.Instance;

    static PopupManager Popups => PopupManager.Instance;

    public void UpdateDetail()
    {
        var page = ArtifactsOf(currentTab);
        artifactList.UpdateList(page);
        // IndexOf gives -1 while nothing is selected, so no row index is passed as focused.
        artifactList.Focus(Array.IndexOf(page, currentSelectData));
        // Both categories are checked whichever page is open, so the hidden tab can show its badge
        // too.
        winAlert.Active = ArtifactsOf(Chart.ArtifactCategory.Win).Any(artifact => artifact.IsAlert());
        loseAlert.Active = ArtifactsOf(Chart.ArtifactCategory.Lose).Any(artifact => artifact.IsAlert());

        (currentSelectItemObj.Active, noneSelectItemObj.Active) =
            (currentSelectData is not null, currentSelectData is null);
        if (currentSelectData is not null)
            ShowSelected(currentSelectData);
    }

    public void ClickArtifactItem(ArtifactItem.Data artifact)
    {
        currentSelectData = artifact;
        // Resets the burst so that an effect played for the previous artifact does not carry over
        // to the new one.
        burst.InitEffect();
        UpdateDetail();
    }

    public void ClickLevelup()
    {
        // The pattern rejects both no selection and an artifact at its maximum level.
        if (currentSelectData is not { IsMaxLevel: false } artifact)
            return;

        // A main artifact has to be behind its subs to be levelled. This check comes before
        // payment, so a refusal costs nothing.
        if (artifact.IsMain && !artifact.IsBehindItsSubs())
        {
            Popups.SimpleMessage(
                TextManager.Format("Popip/Notice/Artifact/Desc/Main_Upgrade/Impossible", artifact.level + 1));
            return;
        }

        var price = artifact.GetUpgradePrice();
        // Read before UseCost, because the log below needs the balance from both sides of the
        // payment.
        var before = Hub.GetCurrentCost(price.costType);
        if (!Hub.UseCost(price))
            return;

        // The price is already gone here, so a failed roll still uses up the copies and leaves the
        // level as it was.
        var succeeded = Rand.Percent(artifact.GetCurrentRate());
        if (succeeded)
        {
            Hub.ArtifactRecord.Levelup(artifact.id);
            Hub.LevelupArtifact(artifact.id);
            burst.PlayEffect("SFX_Success");
        }

        Popups.Toast(
            succeeded ? "Popup/Notice/Growth/Treasure/Level_Success" : "Popup/Notice/Growth/Treasure/Level_Fail");
        MainPopupEquipment.Changed();
        AnalyticsManager.Instance.Log(artifact.IsMain ? "log_relic_main_up" : "log_relic_sub_up",
        [
            ("idx", artifact.id), ("after_lv", artifact.level), ("result", succeeded ? 1 : 2),
            .. AnalyticsManager.Payment(price.costType, before, price.amount, Hub.GetCurrentCost(price.costType)),
        ]);
    }

    public void ClickSell()
    {
        // Sale is open only to a sub artifact at its maximum level, the same two conditions under
        // which ShowSelected can offer the button.
        if (currentSelectData is { IsMain: false, IsMaxLevel: true } artifact)
            Popups.Open<PopupArtifactSell>(popup => popup.SetData(artifact));
    }

    public void ClickStat()
    {
        statObj.Active = true;
        statList.UpdateList(Hub.GetArtifactAllStatList());
    }

    public void ClickCloseStat() => statObj.Active = false;

    /// <summary>
    /// Closes the overleaf with the view, so it is not still open when the view is next shown.
    /// </summary>
    protected override void OnHidden() => ClickCloseStat();

    static ArtifactItem.Data[] ArtifactsOf(Chart.ArtifactCategory category) =>
        Array.FindAll(Hub.GetArtifactDatas(), artifact => artifact.info.Category == category);

    /// <summary>
    /// Drops the selection because it belongs to the page being left. UpdateDetail then shows the
    /// hint.
    /// </summary>
    void SwitchPage(int category)
    {
        (currentTab, currentSelectData) = ((Chart.ArtifactCategory)category, null);
        UpdateDetail();
    }

    void ShowSelected(ArtifactItem.Data artifact)
    {
        var price = artifact.GetUpgradePrice();
        var copies = Hub.GetCurrentCost(price.costType);
        var canGrow = !artifact.IsMaxLevel;
        currentItem.SetData(artifact);
        nameText.Text = TextManager.Get(artifact.info.ArtifactTable_Name);
        descText.Text = TextManager.Get(artifact.info.ArtifactTable_Desc);
        statItem.SetData(new()
        {
            type = artifact.info.Passive_Skill,
            value = artifact.GetStatValue(),
            nextValue = canGrow ? artifact.GetNextStatValue() : 0,
        });
        rateObj.Active = canGrow;
        rateText.Text = $"{artifact.GetCurrentRate().ToInvariant()}%";

        // The sell button replaces the level button only for a finished sub with copies left. A
        // finished main, or a finished sub with 0 copies, keeps the level button, which is then
        // offered null.
        var canSell = !canGrow && !artifact.IsMain && copies > 0;
        (sellButton.Active, levelupButton.Active) = (canSell, !canSell);
        sellButton.SetCost(CostItem.Data.Cost(price.costType, copies));
        levelupButton.OfferLevel(canGrow ? price : null);
        // With 3 copies and a price of 5 this reads "3 / 5" while the artifact can grow, and just
        // "3" once it is finished.
        copiesText.Text = TextManager.Format(
            "Bag/Desc/Copies",
            canGrow ? $"{copies.ToInvariant()} / {price.amount.ToInvariant()}" : copies.ToInvariant());
    }
}
