/*
 * Draws a mission row and passes its buttons on to the claim and navigation code. SetData works
 * out from progress and the received flags which one control fits, and switches the others off,
 * since they share one place in the row. The same progress test splits the work: below the target
 * the row offers a way there or a lock, and from the target on a reward or the completed mark.
 */
namespace Everwick.Game;

/// <summary>A daily, weekly or repeat mission: its progress, its reward and the button that fits its state.</summary>
public sealed class MissionListItem : ListItem<MissionList.Data>
{
    Label nameText = null!;
    Bar gaugeImage = null!;
    CostItem rewardItem = null!;
    ButtonUtil rewardButton = null!;
    ButtonUtil goButton = null!;
    ButtonUtil rewardAdsButton = null!;
    Widget completeObj = null!;
    Widget lockObj = null!;
    Label unlockText = null!;

    public override void SetData(MissionList.Data data)
    {
        base.SetData(data);
        var info = data.info;
        nameText.Text = TextManager.Get(info.Mission_Desc);
        gaugeImage.Show(data.current, info.Mission_Value);

        var isRepeat = info.Category == Chart.MissionCategory.Repeat;
        // A repeat mission shows what a claim would pay now: at 25 of 10 that is twice the reward.
        // Max keeps a single reward on show while no target is reached. A mission without an
        // ordinary reward shows its advert one.
        var shown = info.Reward_Type != Chart.CostType.None
            ? CostItem.Data.Cost(info.Reward_Type, info.Reward_Value * Math.Max(1, MissionClaims.Times(data)))
            : CostItem.Data.Cost(info.Reward_Ads_Type, info.Reward_Ads_Value);
        var hasAds = info.Reward_Ads_Type != Chart.CostType.None;
        // At most one of these becomes true; an unfinished mission leaves all three false.
        var (done, reward, ads) = (false, false, false);
        if (data.current < info.Mission_Value)
        {
        }
        else if (!data.receive || isRepeat)
        {
            // The ordinary reward goes first, and the advert button waits until it is received.
            // Without an ordinary reward the row goes straight to the advert button, or to done
            // once that is taken.
            reward = info.Reward_Type != Chart.CostType.None;
            ads = !reward && !data.receiveAds;
            done = !reward && data.receiveAds;
        }
        else if (hasAds && !data.receiveAds)
        {
            (ads, shown) = (true, CostItem.Data.Cost(info.Reward_Ads_Type, info.Reward_Ads_Value));
        }
        else
        {
            done = true;
        }

        rewardItem.SetData(shown);
        (completeObj.Active, rewardItem.Claimed) = (done, done);
        (rewardButton.Active, rewardAdsButton.Active) = (reward, ads);
        // Asked only below the target, so a finished mission can be claimed even if its content is
        // locked. Null means nothing stands in the way.
        var lockText = data.current < info.Mission_Value
            ? MissionManager.GetLockText(info.Mission_Type, info.Mission_Id)
            : null;
        (lockObj.Active, unlockText.Text) = (lockText is not null, lockText ?? "");
        // A Mission_Clear mission has no place to go to, so below its target it may show neither
        // button nor lock.
        goButton.Active = data.current < info.Mission_Value && lockText is null
            && info.Mission_Type != Chart.MissionType.Mission_Clear;
    }

    public void ClickGo()
    {
        if (data.info.Mission_Type != Chart.MissionType.Mission_Clear)
            MissionManager.Instance.GoMission(data.info.Mission_Type, data.info.Mission_Id);
    }

    public void ClickReward() => MissionClaims.Claim(data);

    public void ClickRewardAds() => MissionClaims.ClaimAds(data);

    protected override Widget Layout() =>
        Kit.Card(
            Kit.Reward(out rewardItem, 112),
            Kit.Column(Kit.Text(out nameText).Left(), Kit.Bar(out gaugeImage, Theme.Accent, 36)).Spaced(8),
            Kit.Stack(
                Kit.Button("Mission/Btn/Go", ClickGo, Theme.Edge).Sized(200, 88).Named("button_go").Out(out goButton),
                Kit.Button("Mission/Btn/Receive", ClickReward).Sized(200, 88).Named("button_claim")
                    .Out(out rewardButton),
                Kit.Button("Mission/Btn/Receive_Ads", ClickRewardAds, Theme.Gold).Sized(200, 88)
                    .Named("button_claim_ad").Out(out rewardAdsButton)
                    .With(Kit.Symbol("ad", 40).Pinned(Engine.Anchor.TopLeft, -8, -8)),
                completeObj = Kit.Caption("Mission/Desc/Complete").Colored(Theme.Confirm),
                lockObj = Kit.MissionLock(out unlockText)))
            .Padded(Theme.Gap, 8);
}
