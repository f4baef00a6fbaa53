/*
 * Shows one reward buff and keeps its remaining time current. SetData redraws the whole row from
 * the data and picks its state by remainTime: below zero runs without a clock, zero is off and
 * offers an advert, above zero runs and starts CountDown. CountDown rewrites the time until
 * endTime passes, then has the battle score, the buff popup and the HUD's list refreshed. The
 * widgets come from Layout, which must have run first.
 */
namespace Everwick.Game;

/// <summary>A reward buff: its level and experience, and how long it runs or what switches it on.</summary>
public sealed partial class BuffListItem(bool compact = false) : ListItem<BuffList.Data>
{
    readonly Ticker countdown = new();

    static DataManager Hub => DataManager.Instance;

    /// <summary>The colour of each buff's picture, by its stat.</summary>
    static Color ColorOf(Chart.Stat stat) => stat switch
    {
        Chart.Stat.Last_Attack_Up_Per => Theme.Accent,
        Chart.Stat.Exp_Up_Val => Theme.Confirm,
        Chart.Stat.Gold_Up_Val => Theme.Gold,
        _ => Theme.Magic,
    };

    public override void SetData(BuffList.Data data)
    {
        base.SetData(data);
        Name = $"buff_{DataManager.GetRewardBuffNumber(data.statType)}";
        // A countdown still running from an earlier call would go on writing the time, even over a
        // buff that is now off.
        countdown.Stop();
        if (NameOf(data.statType) is { } key)
            titleText.Text = TextManager.Get(key);
        buffImage.Show($"Graphic/Stat/{data.statType}");
        glowImage.Color = progressEnableColorImage.Color = ColorOf(data.statType);

        // A needExp of zero means there is nothing to fill, so such a buff doesn't count as full:
        // 30 of 30 is full, 30 of 0 isn't.
        var isFull = data.needExp > 0 && data.currentExp >= data.needExp;
        if (data.remainTime < 0)
        {
            (advertiseObj.Active, remainTimeObj.Active, adAlert.Active) = (false, false, false);
            (buffImage.Grey, progressEnable.Active, progressDisable.Active) = (false, true, false);
        }
        else
        {
            advertiseObj.Active = true;
            var limit = (int)Hub.GetConstValue("RewardBuff_Limit_Count");
            // Uses left out of the limit: with a limit of 5 and 2 used, (3/5). A buff that is off
            // and has no experience yet shows the free text instead.
            viewCountText.Text = data.currentExp != 0 || data.remainTime > 0
                ? $"({limit - Hub.GetRewardBuffUseCount(data.statType)}/{limit})"
                : TextManager.Get("RewardBuff/Btn/Ads_Free");
            var isRunning = data.remainTime > 0;
            (buffImage.Grey, remainTimeObj.Active) = (!isRunning, isRunning);
            (progressEnable.Active, progressDisable.Active) = (isRunning, !isRunning);
            adAlert.Active = !isRunning && data.currentExp < data.needExp;
            if (isRunning)
            {
                remainTimeText.Text = Util.GetTimeString(data.remainTime);
                countdown.Run(CountDown);
            }
        }

        levelText.Text = $"Lv.{data.level}";
        statItem.SetData(new() { type = data.statType, value = data.statValue });
        // Without a needed amount there is no share to draw, so the bar is emptied, which also
        // clears what an earlier buff left in it.
        if (data.needExp > 0)
            progressImage.Show(data.currentExp, data.needExp);
        else
            (progressImage.Amount, progressImage.Text) = (0, "");
        (glowImage.Active, alert.Active) = (isFull, isFull);
    }

    public void LevelupEffect() => burst.Play();

    /// <summary>The text key of a reward buff's name; null for a stat that is no reward buff.</summary>
    public static string? NameOf(Chart.Stat stat) => stat switch
    {
        Chart.Stat.Last_Attack_Up_Per => "RewardBuff/Name/01",
        Chart.Stat.Exp_Up_Val => "RewardBuff/Name/02",
        Chart.Stat.Gold_Up_Val => "RewardBuff/Name/03",
        Chart.Stat.EquipMTL_Percent_Up_Val => "RewardBuff/Name/04",
        _ => null,
    };

    IEnumerator<Wait> CountDown()
    {
        // The first write comes at once, for the countdown starts again whenever the row comes back into view.
        int left;
        // Measured afresh from endTime on each pass rather than counted down, so a late tick or a
        // pause out of view adds no error. The cast drops fractions: 59.9 shows as 59, and at 0.9
        // the loop ends. An endTime already past skips the loop and goes straight to the
        // refreshes.
        while ((left = (int)Math.Max(0, (data.endTime - ACManager.Instance.dateTime).TotalSeconds)) > 0)
        {
            remainTimeText.Text = Util.GetTimeString(left);
            yield return Wait.RealSeconds(1);
        }

        remainTimeText.Text = Util.GetTimeString(0);
        StatusManager.Instance.UpdateBattleScore();
        PopupManager.Instance.UpdatePopup<PopupBuff>();
        UIManager.Existing?.UpdateBuffList();
        if (data.statType == Chart.Stat.Last_Attack_Up_Per)
            GameManager.Instance.buffFinish = true;
    }
}
