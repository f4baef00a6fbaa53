using R3;

namespace Everwick.Game;

// The seconds played and the enemies killed, which feed the passes, the offline reward and the turn of the day.
public sealed partial class DataManager
{
    bool isShowPassAccess;
    bool isShowPassMonster;

    /// <summary>The seconds played today.</summary>
    public ReactiveProperty<long> playTime { get; } = new();

    /// <summary>The enemies killed today.</summary>
    public ReactiveProperty<long> monsterKill { get; } = new();

    internal static bool IsInNormalStage => RunningBattle == BattleManager.Type.Normal;

    public long GetPlayTimeDay() => PeriodRecord.AccessTimeDay;

    public long GetMonsterKillDay() => PeriodRecord.MonsterPassCountDay;

    /// <summary>Counts whole seconds of the game clock. The first of a new day starts that day.</summary>
    public void AddPlayTime(int sec)
    {
        if (GetTable<User.PeriodData>(User.TableName.PeriodData) is { } period)
        {
            StartDayOf(period);
            period.AccessTime += sec;
            period.AccessTimeDay += sec;
            if (IsInNormalStage)
            {
                period.PlayTime += sec;
                RecommendPass(Chart.PassType.Access, period.AccessTimeDay >= passMaxCountAccess, ref isShowPassAccess);
            }

            playTime.Value = period.AccessTimeDay;

            // Queued with each second, so that the day's passes keep their time and kills over a restart.
            period.SaveData();
            UpdateMissionCount(Chart.MissionType.PlayTime_Achievement, sec, 0, sum: true);
        }

        MissionManager.Existing?.playTime += sec;
        UIManager.Existing?.UpdateAlertSummon();
        UIManager.Existing?.UpdateAlertPass();
        UIManager.Existing?.CheckEvent();
        UIManager.Existing?.UpdateAlertShop();
        UIManager.Existing?.UpdateTimeEventObj();
    }

    /// <summary>Counts kills for the monster pass and the buffs. Missions follow the stage's own counter.</summary>
    public void AddMonsterKill(int count)
    {
        var period = PeriodRecord;
        StartDayOf(period);
        period.MonsterPassCount += count;
        period.MonsterPassCountDay += count;
        RecommendPass(Chart.PassType.Monster, period.MonsterPassCountDay >= passMaxCountMonser, ref isShowPassMonster);
        monsterKill.Value = period.MonsterPassCountDay;
        for (var i = 0; i < count; i++)
            ChargeRewardBuffExp();
        UIManager.Existing?.UpdateAlertStageSelect();
        UIManager.Existing?.UpdateAlertPass();
    }

    // The access stamp is all that remembers the day, so whatever counts toward today moves it first: a kill
    // before the first second of a restart past midnight would be wiped by the day's reset a moment later.
    static void StartDayOf(User.PeriodData period)
    {
        if (!period.RecentAccess.IsStampOf(ACManager.Instance.dateTime))
            period.SetRecentAccess();
    }

    /// <summary>
    /// The daily resets that hang on the period record's day stamp. Outside a battle they wait: the top-up for the
    /// HUD's start, the others for the next look at them.
    /// </summary>
    internal void StartNewDay()
    {
        UIManager.Existing?.UpdateTimeEventObj();
        UIManager.Existing?.CheckEvent();
        if (PopupManager.Instance.GetCurrentPopup<PopupEvent>() is { EventId: var eventId } popup)
            popup.SetEventId(eventId);
        if (RunningBattle is null)
            return;

        CoinRecord.CheckDailyCharge();
        AttendanceRecord.CheckDate();
        ShopRecord.CheckDate();
    }

    /// <summary>Opens the reward popup. Granting is a step of its own.</summary>
    /// <param name="closed">Runs once the player has put the rewards away.</param>
    /// <param name="cameByItself">
    /// The fight won it, not a tap: the box waits for the player's hand to rest, so that it never rises under a tap on
    /// its way to something else, and a press that it meets as it rises goes to nothing.
    /// </param>
    internal static void ShowRewards(List<CostItem.Data> rewards, Action? closed = null, bool cameByItself = false) =>
        PopupManager.Instance.Open<PopupReward>(popup => popup.SetData(rewards), closeCallback: closed,
            onTop: cameByItself);

    // Each daily pass gets one chance in a run to be recommended: the first time that its counter moves.
    void RecommendPass(Chart.PassType type, bool isFinished, ref bool wasChecked)
    {
        var key = type == Chart.PassType.Access
            ? PrefsKey.PASS_RECOMMEND_DONT_SHOW_ACCESS
            : PrefsKey.PASS_RECOMMEND_DONT_SHOW_MONSTER;
        if (wasChecked || Preferences.Current.GetInt(key) == 1)
            return;

        wasChecked = true;
        if (isFinished && GetRecommendedPass(type) is { } product)
            OfferPass(product);
    }

    // Apart, because a lambda's captured product would be allocated on every call, the early returns too.
    static void OfferPass(Chart.ShopInfo product) =>
        PopupManager.Instance.Open<PopupPassSale>(popup => popup.SetData(product), isWait: true);
}
