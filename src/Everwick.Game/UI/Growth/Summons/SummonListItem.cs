/*
 * Fills the card of one summon and answers its buttons. SetData shows the level, hands each
 * visible button its draw size and closes the bubbles, so a refresh also resets what the player
 * had opened. Draws go through Summoning, while a level reward is granted, logged and saved here.
 * The rate-up time is checked again at each step.
 */
namespace Everwick.Game;

/// <summary>The card of one kind of summon: its draws, its odds, its level and the reward for the next.</summary>
public sealed partial class SummonListItem : ListItem<SummonList.Data>
{
    const int FromLevelReward = 7;

    /// <summary>
    /// The seconds last written to the label; -1 equals the value for no rate-up, so nothing is
    /// written until one runs.
    /// </summary>
    int shownRateUp = -1;

    static DataManager Hub => DataManager.Instance;

    public override void SetData(SummonList.Data data)
    {
        base.SetData(data);
        Name = data.type.ToString();
        bgImage.Show($"Graphic/Summon/{data.type}");
        titleText.Text = TextManager.Get($"Gacha/Category/Name/{data.type}");
        chartLock.SetSubCategory(MainPopupSummon.ContentOf(data.type));
        ShowLevel();
        ShowDraws();
        ClickCloseSimpleRate();
        CheckRateUpRemainTime();
    }

    public void ClickFree()
    {
        if (freeButton.isEnable)
            Summoning.WatchAdvert(data);
    }

    public void ClickSummon1() => Summoning.Buy(data, summonButton1.idx);

    public void ClickSummon2() => Summoning.Buy(data, summonButton2.idx);

    /// <summary>
    /// The literal 0 must match the size that ShowDraws gives this button.
    /// </summary>
    public void ClickSummonCostume1() => Summoning.Buy(data, 0);

    public void ClickRate()
    {
        var type = data.type;
        if (type != Chart.GachaType.Artifact)
        {
            PopupManager.Instance.Open<PopupSummonRate>(popup => popup.SetType(type));
            return;
        }

        simpleRate.Active = !simpleRate.Active;
        // Grades that cannot drop at the current level are left out.
        simpleRateList.UpdateList(GachaRateList.Data.GradesOf(data, data.currentLevel).FindAll(row => row.rate > 0));
    }

    public void ClickCloseSimpleRate() => simpleRate.Active = false;

    public void ClickOpenAdTip() => (adTipOnObj.Active, adTipOffObj.Active) = (true, false);

    /// <summary>
    /// The button that opens the tip returns only where there is an advert draw to explain.
    /// </summary>
    public void ClickCloseAdTip() => (adTipOnObj.Active, adTipOffObj.Active) = (false, data.HasAdvertDraw);

    public void ClickReward()
    {
        // One tap claims one level, the first in the list; the refresh below then shows the next
        // one waiting, if any.
        if (data.rewardable is [var level, ..])
            Claim(level);

        UIManager.Instance.RefreshPopup<MainPopupSummon>();
        UIManager.Instance.UpdateAlertSummon();
    }

    protected override void OnStep() => CheckRateUpRemainTime();

    void Claim(int level)
    {
        var reward = new CostItem.Data(data.GetInfo(level));
        // A box is opened at once, one roll per unit: an amount of 3 gives three separate rewards.
        List<CostItem.Data> rewards = reward.type == CostItem.Type.RANDOM_BOX
            ? [.. Enumerable.Range(0, (int)reward.amount).Select(_ => Hub.GetRandomBox(reward.typeId))]
            : [reward];
        rewards.ForEach(item => AnalyticsManager.Instance.CheckFirstGetEquipment(item, FromLevelReward));
        DataManager.ShowRewards(rewards);

        var granted = Util.GetFBRewardLog(rewards);
        // Levels past the maximum are logged as slot 2: with a MaxLevel of 10, level 11 gives 2
        // and level 10 gives 1.
        AnalyticsManager.Instance.Log(
            "log_gacha_bonus",
            [("gacha_lv", level), ("slot", level > data.MaxLevel ? 2 : 1), ("type", (int)data.type),
                .. granted.ToParams()]);
        // Comes before the forced save, so that the save includes what it changes.
        data.Receive();
        Hub.GachaRecord.SaveData(force: true);
    }

    void ShowLevel()
    {
        (rewardObj.Active, descText.Active) = (data.HasLevels, !data.HasLevels);
        if (!data.HasLevels)
        {
            descText.Text = TextManager.Get($"Gacha/Category/Desc/{data.type}");
            return;
        }

        levelText.Text = TextManager.Format("Gacha/Equipment/GachaRate/Desc/Gacha_Level", data.currentLevel);
        expGaugeBar.Amount = (float)(data.currentExp / data.currentNeedExp);
        expGaugeBar.Text = $"{data.currentExp} / {data.currentNeedExp}";
        rewardButton.Active = data.HasReceiveReward();
        // A waiting reward comes before a future one: at level 4 with level 3 unclaimed the icon
        // shows the reward of 3, otherwise that of 5. HasReceiveReward must be true only when
        // rewardable has an entry.
        rewardItem.SetData(new(data.GetInfo(rewardButton.Active ? data.rewardable[0] : data.currentLevel + 1)));
    }

    // The advert takes the first of three places, which leaves no room for the largest draw.
    void ShowDraws()
    {
        (freeButton.Active, summonButtonCostume1.Active) = (data.HasAdvertDraw, !data.HasAdvertDraw);
        (data.HasAdvertDraw ? freeButton : summonButtonCostume1).SetData(data, 0);
        // With an advert draw the two buttons offer sizes 0 and 1; without one they offer 1 and 2,
        // after the 0 of the first button.
        summonButton1.SetData(data, data.HasAdvertDraw ? 0 : 1);
        summonButton2.SetData(data, data.HasAdvertDraw ? 1 : 2);

        // Names the count after the present one, held at the maximum: 10 of 35 reads as 11, and 35
        // stays 35.
        adTipText.Text = TextManager.Format(
            "Popup/ToolTip/Gacha/Ads/Desc/Reward_Count",
            Math.Min(data.GetAdsRewardCount() + 1, data.adsRewardCountMax), data.adsRewardCountMax);
        ClickCloseAdTip();
    }

    void CheckRateUpRemainTime()
    {
        var seconds = Hub.currentGachaRateUp.GetValueOrDefault(data.type, -1);
        // Zero seconds still shows the pill; only a missing entry, read as -1, hides it.
        rateUpObj.Active = seconds >= 0;
        // The text is built only when the second changes, as this runs at each step.
        if (seconds != shownRateUp)
            rateUpRemainTimeText.Text = Util.GetTimeString(shownRateUp = seconds);
    }
}
