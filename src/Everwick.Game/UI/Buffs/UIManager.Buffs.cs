namespace Everwick.Game;

// The buff button of the column on the left, and the running buffs beside it.
partial class UIManager
{
    readonly BuffList buffList = new(compact: true);

    public void ClickBuff()
    {
        LogMenu("buff");
        Hub.UpdateMissionCount(Chart.MissionType.Menu_Touch, 1, (int)Chart.MenuTouchType.RewardBuff, true);
        PopupManager.Instance.Open<PopupBuff>();
    }

    /// <summary>Shows the buffs that run, or with adverts removed all of them, under the button.</summary>
    public void UpdateBuffList()
    {
        if (!Hub.CheckUnlock(Chart.ContentsCategory.RewardBuff, Chart.ContentsSubCategory.Main))
            return;

        var running = Hub.GetRewardBuffList().FindAll(buff => buff.remainTime != 0);
        buffList.UpdateList(running);
        // Over a panel the strip of running buffs waits for it to close, so that the button keeps one plate's height
        // there beside the others that are always there.
        buffList.Active = running.Count > 0 && !isSideCompact;
        UpdateAlertRewardBuff();
    }

    /// <summary>The buff button's badges: a full bar to level, or a buff that an advert would switch on.</summary>
    public void UpdateAlertRewardBuff()
    {
        var buffs = Hub.GetRewardBuffList();
        rewardBuffAlert.Active = buffs.Exists(buff => buff.needExp > 0 && buff.currentExp >= buff.needExp);
        rewardBuffAdvertiseAlert.Active = !rewardBuffAlert.Active && buffs.Exists(buff => buff.remainTime == 0);
    }

    Widget BuffButton()
    {
        buffList.SetEvent(_ => ClickBuff());
        buffList.listParent.Spaced(12);
        return Kit.Column(
                SideButton("buff", "buff", Chart.ContentsCategory.RewardBuff, ClickBuff, rewardBuffAlert,
                    rewardBuffAdvertiseAlert),
                buffList.Hidden())
            .Spaced(4);
    }
}
