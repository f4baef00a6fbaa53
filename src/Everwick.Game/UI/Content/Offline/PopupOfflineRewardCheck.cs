/*
 * Offers the offline rewards twice, plain and multiplied, and grants the one that the player
 * picks. The opener calls SetData, which fills widgets and so needs the layout to exist. Both
 * buttons lead to Reward, which counts missions, shows the goods, logs the claim and asks for a
 * save. The bonus gets there only through the video callback, and only on success.
 */
namespace Everwick.Game;

/// <summary>Takes the offline reward as it is, or with a bonus after an advert.</summary>
public sealed class PopupOfflineRewardCheck : Popup
{
    const int OfflineAdvertId = 5;

    CustomList<CostItem.Data> defaultList = null!;
    CustomList<CostItem.Data> bonusList = null!;
    Label durationText = null!;
    Label stageText = null!;
    ButtonUtil bonusButton = null!;
    List<CostItem.Data> rewardDatas = [];
    List<CostItem.Data> bonusRewardDatas = [];
    /// <summary>
    /// Whole minutes, used for the time shown, the mission count and the log.
    /// </summary>
    int offlineDurationMin;

    static DataManager Hub => DataManager.Instance;

    public void SetData(List<CostItem.Data> rewards, int minutes)
    {
        // Turns a percentage into a multiplier: 50 becomes 50 * 0.01 + 1 = 1.5.
        var factor = (float)Hub.GetConstValue("OfflineRward_Ads_Bonus_Percent") * 0.01f + 1;
        (rewardDatas, offlineDurationMin) = (rewards, minutes);
        defaultList.UpdateList(rewards);
        bonusList.UpdateList(bonusRewardDatas = rewards.ConvertAll(reward => reward.Times(factor)));
        (durationText.Text, stageText.Text) = (Util.GetTimeString(minutes * 60), PopupOfflineReward.StageLine());
        // Only the wording depends on removed adverts. The click goes through ShowRewardVideo in
        // both cases.
        bonusButton.SetText(
            TextManager.Get(Hub.IsRemoveAdvertise() ? "OfflineReward/Btn/Bonus" : "OfflineReward/Btn/Bonus_Ad"));
    }

    public void ClickReward()
    {
        Reward(rewardDatas, isAdvertise: false);
        Close();
    }

    public void ClickBonusReward()
    {
        // The Close below doesn't wait for the video's result, so the callback may run on a closed
        // popup and relies on the fields that SetData filled. Any result but success grants
        // nothing and leaves GetOfflineReward uncalled.
        ADManager.Instance.ShowRewardVideo(result =>
        {
            if (result != ADManager.Result.SUCCESS)
                return;

            Hub.UpdateMissionCount(Chart.MissionType.Ads_Watch_Count, 1, OfflineAdvertId, sum: true);
            Reward(bonusRewardDatas, isAdvertise: true);
        });
        Close();
    }

    protected override Widget Layout() =>
        Kit.Dialog("OfflineReward/Title", Close,
            // Only whole minutes pay, and this time is told in minutes and seconds, so its words say both.
            Kit.Row(Kit.Symbol("clock", 48),
                Kit.Column(
                    Kit.Row(Kit.Heading(out durationText), Kit.Caption("OfflineReward/Desc/Paid_Minutes").Left())
                        .Spaced(16),
                    Kit.Caption(out stageText).Left()).Spaced(0)),
            Kit.Well(
                Kit.Rewards(out defaultList, 152),
                Kit.Button("OfflineReward/Btn/Collect", ClickReward).Wide(520).Named("button_collect")),
            Kit.Well(
                Kit.Rewards(out bonusList, 152),
                Kit.Button(out bonusButton, ClickBonusReward, Theme.Gold).Wide(520).Named("button_bonus")));

    void Reward(List<CostItem.Data> rewards, bool isAdvertise)
    {
        // Keeps the two kinds of claim apart in both mission counts: 1 for plain, 2 for bonus.
        var id = isAdvertise ? 2 : 1;
        Hub.UpdateMissionCount(Chart.MissionType.OfflineReward_Obtain_Count, 1, id, sum: true);
        Hub.UpdateMissionCount(Chart.MissionType.OfflineReward_Obtain_Time, offlineDurationMin, id, sum: true);
        DataManager.ShowRewards(rewards);

        // Granted first, so that the forced save which clears the time carries the goods too.
        var log = Util.GetFBRewardLog(rewards);
        Hub.GetOfflineReward();
        // Sent with bonus claims only: 1 if adverts are removed, 2 if not.
        AnalyticsManager.LogParam[] advert = isAdvertise ? [("skip_flag", Hub.IsRemoveAdvertise() ? 1 : 2)] : [];
        // The keys differ from what they carry: "stage" holds the offline level, and "grade" the
        // last normal stage.
        AnalyticsManager.Instance.Log("log_offline",
        [
            ("stage", Hub.PeriodRecord.OfflineLevel), ("count", offlineDurationMin),
            ("grade", Hub.GetLastNormalStage()),
            .. log.ToParams(), .. advert,
        ]);
        UIManager.Existing?.UpdateAlertOfflineReward();
        BackendManager.Instance.TransactionTable(false);
    }
}
