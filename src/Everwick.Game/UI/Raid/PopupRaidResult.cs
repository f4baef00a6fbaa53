namespace Everwick.Game;

/// <summary>
/// How the raid ended, for each client: its own row, everybody else's, and the rewards of the last step cleared,
/// granted once. Closing it is the way back to the road.
/// </summary>
public sealed partial class PopupRaidResult : Popup
{
    public override void Open()
    {
    }

    public void SetData(RaidDamageList.Data[] datas, int clearStep)
    {
        var own = BackendManager.Instance.nickName;
        var mine = Array.Find(datas, row => row.playerData?.nickname == own);
        myDamageItem.Active = mine is not null;
        if (mine is not null)
            myDamageItem.SetData(mine);

        damageList.UpdateList([.. datas.Where(row => row.playerData?.nickname != own)]);
        title.Text = TextManager.Format("RaidKnight/Result/Title", clearStep);
        var total = datas.Sum(row => row.damage);
        totalDamageText.Text =
            $"{TextManager.Get("RaidKnight/Battle/Dmg")} <color=#ff0000>{total.ToCurrencyString()}</color>";

        var row = clearStep > 0 ? Array.Find(
            DataManager.Instance.Rows<Chart.RaidStageInfo>(Chart.TableName.RaidStage),
            info => info.Chapter_Info == GameManager.Instance.CurrentSelectRaidChapter && info.Step == clearStep) : null;
        noRewardObj.Active = row is null;

        // The crown is for a raid that cleared something.
        crownObj.Active = clearStep > 0;
        rewardList.UpdateList([]);
        if (row is null || RaidBattleManager.Existing is not { isRewarded: false } raid)
            return;

        raid.isRewarded = true;
        var rewards = row.GetActuallyRewardDatas();
        rewardList.UpdateList(rewards);

        var granted = Util.GetFBRewardLog(rewards);
        AnalyticsManager.Instance.Log("log_dg_result",
        [
            ("idx", "RaidKnightStage"),
            ("type", GameManager.Instance.CurrentSelectRaidChapter),
            ("stage", raid.currentStep),
            ("result", "1"),
            ("rec_now", $"{Share(mine?.damage ?? 0, total).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)}%"),
            ("count", raid.currentSceneTime),
            .. granted.ToParams(),
        ]);
        DataManager.Instance.UpdateMissionCount(Chart.MissionType.Raid_Knight_Clear_Count, 1, 0, sum: true);
    }

    public override void Close()
    {
        base.Close();
        CustomSceneManager.Instance.GoScene(CustomSceneManager.Scene.Main);
    }

    /// <summary>The percentage of the whole, to two places with halves to even; none of nothing.</summary>
    static double Share(double part, double whole) =>
        whole > 0 ? Math.Round(part / whole * 100, 2, MidpointRounding.ToEven) : 0;
}
