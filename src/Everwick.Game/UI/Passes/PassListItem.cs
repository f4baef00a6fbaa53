/*
 * Draws one step of a pass and claims its rewards, with a nested Track for each of four reward
 * cells. SetData decides for each cell whether it shows, is taken or is covered by a lock. Each
 * click handler checks the same conditions again, records the claim in DataManager, then calls
 * Claimed, which shows the reward, redraws PopupPass and writes the log. hasAdvert is fixed per
 * list and decides whether the advert track or the second paid track is on offer.
 */
namespace Everwick.Game;

/// <summary>One step of a pass: its target, and the rewards of its free, advert and paid tracks.</summary>
public sealed class PassListItem(bool hasAdvert) : ListItem<PassList.Data>
{
    const int PassAdvert = 4;

    readonly Track free = new("free"), ads = new("ads"), purchase = new("purchase"), purchase2 = new("purchase2");
    Label progressText = null!;
    readonly PassTrack progressGauge = new();
    Widget progressCompleteObj = null!;
    Badge advertiseAlert = null!;

    static DataManager Hub => DataManager.Instance;

    public override void SetData(PassList.Data data)
    {
        base.SetData(data);
        progressText.Text = TargetText(data);
        progressGauge.Show(data);
        progressCompleteObj.Active = data.complete;
        free.Show(data.rewardFree, data.isRewardFree, !data.complete);
        // Without an advert reward there is nothing to draw, so the cell keeps its old content and
        // is hidden just below.
        if (data.rewardAds is { } advert)
            ads.Show(advert, data.isRewardAds, !data.complete);
        ads.Active = hasAdvert && data.rewardAds is not null;
        // A paid reward stays covered until the step is reached and the track is bought. A reached
        // step on an unbought track is still locked.
        purchase.Show(data.rewardPurchase, data.isRewardPurchase, !data.complete || !data.isPurchase);
        purchase2.Show(data.rewardPurchase2, data.isRewardPurchase2, !data.complete || !data.isPurchase2);
        // Lists with adverts offer free, advert and one paid track, the others free and two paid
        // ones.
        purchase2.Active = !hasAdvert;
        advertiseAlert.Active = data is { complete: true, isRewardAds: false, rewardAds: not null } && hasAdvert;
    }

    /// <summary>
    /// Access steps are stored in seconds and shown divided by 60, so 1800 reads as 30. Types not
    /// named here are taken as stages and shown by their stage number, or by the raw value if no
    /// such stage is found.
    /// </summary>
    public static string TargetText(PassList.Data step) => step.type switch
    {
        Chart.PassType.Access => TextManager.Format("Pass/Target/Access/Time_Count", step.stepValue / 60),
        Chart.PassType.Monster => TextManager.Format("Pass/Target/Monster/Kill_Count", step.stepValue),
        Chart.PassType.Level => TextManager.Format("Pass/Target/Level/Count", step.stepValue),
        Chart.PassType.StageMission => TextManager.Format("Pass/Target/StageMission/Count", step.stepValue),
        _ => Hub.GetStageData(BattleManager.Type.Normal, step.stepValue) is { } stage
            ? Hub.GetStageNumber(stage.Chapter_Info, stage.Idx)
            : $"{step.stepValue}",
    };

    public void ClickFree()
    {
        // A tap on a covered or taken reward is ignored without a notice, here and in the other
        // handlers.
        if (!data.complete || data.isRewardFree)
            return;

        // The claim is recorded before Claimed redraws the popup, or the redrawn step would still
        // look unclaimed.
        Hub.RewardPassFree(data.type, data.idx);
        Claimed(data.rewardFree, "1", []);
    }

    public void ClickAds()
    {
        if (!data.complete || data.isRewardAds || data.rewardAds is not { } reward)
            return;

        // The callback must use these copies and not data, which list updates can replace while
        // the advert plays.
        var (type, idx) = (data.type, data.idx);
        // Only a successful advert pays. The fresh look-up also requires the reward to be untaken
        // still, so a second answer for the same step grants nothing.
        ADManager.Instance.ShowRewardVideo(result =>
        {
            // The row may show another step by the time the advert answers, so the step is looked up again.
            if (result != ADManager.Result.SUCCESS
                || Hub.GetPassListData(type, 0).Find(step => step.idx == idx) is not { isRewardAds: false } step)
                return;

            Hub.UpdateMissionCount(Chart.MissionType.Ads_Watch_Count, 1, PassAdvert, sum: true);
            Hub.RewardPassAds(type, idx);
            // Calls the static overload with the step just looked up, since the shorter one would
            // take whatever step this row holds now.
            Claimed(step, reward, "2", [("skip_flag", Hub.IsRemoveAdvertise() ? "1" : "2")]);
            UIManager.Existing?.UpdateAlertPass();
            AnalyticsManager.Attribute("af_ad_pass", ("pass_type", $"{type}"), ("pass_level", idx));
        });
    }

    public void ClickPurchase()
    {
        // Needs the track bought, the step reached and the reward untaken, matching the lock that
        // SetData shows.
        if (!data.isPurchase || !data.complete || data.isRewardPurchase)
            return;

        Hub.RewardPassPurchase(data.type, data.idx);
        Claimed(data.rewardPurchase, "3", []);
        UIManager.Existing?.UpdateAlertPass();
    }

    public void ClickPurchase2()
    {
        if (!data.isPurchase2 || !data.complete || data.isRewardPurchase2)
            return;

        Hub.RewardPassPurchase2(data.type, data.idx);
        Claimed(data.rewardPurchase2, "4", []);
        UIManager.Existing?.UpdateAlertPass();
    }

    /// <summary>
    /// For claims made at once on a tap, when data is still the step that was tapped.
    /// </summary>
    void Claimed(CostItem.Data reward, string track, AnalyticsManager.LogParam[] extra) =>
        Claimed(data, reward, track, extra);

    /// <summary>
    /// The log tells the tracks apart by number: 1 is free, 2 the advert, 3 and 4 the paid ones.
    /// </summary>
    static void Claimed(PassList.Data step, CostItem.Data reward, string track, AnalyticsManager.LogParam[] extra)
    {
        var granted = Util.GetFBRewardLog([reward]);
        DataManager.ShowRewards([reward]);
        // This redraw can give the row new data, so the log below relies on the step passed in.
        PopupManager.Instance.UpdatePopup<PopupPass>();
        AnalyticsManager.Instance.Log("log_pass",
        [
            ("idx", $"{step.type}_{step.category}"), ("type", track), .. extra, ("stage", step.idx),
            .. granted.ToParams(),
        ]);
    }

    protected override Widget Layout() =>
        Kit.Card(
            progressGauge.Wide(40).FillY(),
            Kit.Row(Kit.Text(out progressText).Colored(Theme.Gold),
                progressCompleteObj = Kit.Symbol("check", 40)).Spaced(8).Snug().Wide(180),
            Kit.Spacer(),
            free.Build(ClickFree),
            ads.Build(ClickAds).With(Kit.Badge(out advertiseAlert, Theme.Confirm)),
            purchase.Build(ClickPurchase),
            purchase2.Build(ClickPurchase2)).Padded(Theme.Gap, 8);

    /// <summary>A reward of one track, marked when taken and covered while out of reach.</summary>
    sealed class Track(string name)
    {
        /// <summary>
        /// These are null until Build runs, so Layout must build all four tracks before SetData can
        /// show or hide them, even those a list does not offer.
        /// </summary>
        CostItem rewardItem = null!;
        Widget lockObj = null!;
        Widget root = null!;

        public bool Active
        {
            set => root.Active = value;
        }

        public Widget Build(Action onClick) => root = Kit.Pressable(onClick,
            Kit.Reward(out rewardItem, 120).With(
                lockObj = Kit.Stack(new Box(Theme.Ink.Faded(0.6f), Theme.Corner).Fill(), Kit.Symbol("lock", 48))
                    .Fill().Hidden().Named("lock"))).Naming(rewardItem).Named($"reward_{name}");

        /// <summary>
        /// A taken reward shows its mark and no lock, even if the caller still reports it as
        /// locked.
        /// </summary>
        public void Show(CostItem.Data reward, bool isTaken, bool isLocked)
        {
            rewardItem.SetData(reward);
            // Lets a tap pass through the reward to the pressable around it, which runs the claim.
            rewardItem.TakesPointer = false;
            (rewardItem.Claimed, lockObj.Active) = (isTaken, isLocked && !isTaken);
        }
    }
}
