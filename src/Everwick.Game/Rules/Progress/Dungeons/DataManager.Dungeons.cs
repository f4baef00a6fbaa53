/*
 * Lists the dungeons and their stages, and settles clears. GetDungeonStageData previews what one
 * clear of a stage offers, while ClearDungeon takes the tickets, records the clear and then draws
 * the actual rewards through RollDungeonRewards. Both use FixedRewards, but treasure and equipment
 * show only as a count in the preview and are drawn one by one on a clear. A stage with a treasure
 * count gives treasure in place of its fixed rewards, and an equipment stage adds gear on top.
 */
namespace Everwick.Game;

// Dungeons: side stages, each a battle type of its own, that pay when they are cleared or swept.
public sealed partial class DataManager
{
    Chart.DungeonInfo[] DungeonRows => Rows<Chart.DungeonInfo>(Chart.TableName.Dungeon);

    public List<DungeonList.Data> GetDungeonDatas(Chart.DungeonCategory category) =>
    [
        .. from row in DungeonRows
           where row.Category == category
           orderby row.Sort_Index
           select new DungeonList.Data { id = row.DungeonTable_Id, info = row },
    ];

    public Chart.DungeonInfo? GetDungeonInfo(BattleManager.Type type) =>
        Array.Find(DungeonRows, row => row.Reference_Data == type);

    /// <summary>
    /// Gives 0 for a battle type that has no dungeon row.
    /// </summary>
    public int GetDungeonTableId(BattleManager.Type type) => GetDungeonInfo(type)?.DungeonTable_Id ?? 0;

    /// <summary>The ticket that a clear costs; None for the dungeons that are free.</summary>
    public Chart.CostType GetDungeonEnterCostType(BattleManager.Type type) => type switch
    {
        BattleManager.Type.SkillStage => Chart.CostType.SkillStageTicket,
        BattleManager.Type.CoinStage => Chart.CostType.CoinStageTicket,
        BattleManager.Type.EquipmentStage => Chart.CostType.EquipmentStageTicket,
        BattleManager.Type.TreasureStage => Chart.CostType.TreasureStageTicket,
        BattleManager.Type.AvatarStage => Chart.CostType.AvatarStageTicket,
        BattleManager.Type.CostumeStage => Chart.CostType.CostumeStageTicket,
        BattleManager.Type.DefenseStage => Chart.CostType.DefenseStageTicket,
        _ => Chart.CostType.None,
    };

    /// <summary>
    /// The range test leans on the enum order of the tickets, so a ticket placed outside it needs a
    /// test of its own, as the costume ticket has.
    /// </summary>
    public static bool IsDungeonTicket(Chart.CostType currency) =>
        currency is (>= Chart.CostType.SkillStageTicket and <= Chart.CostType.DefenseStageTicket)
            or Chart.CostType.CostumeStageTicket;

    /// <summary>The gate stage to play this week.</summary>
    public int GetGateStageIdx() => StageRecord.GetGateStageIdx();

    public List<StageSelectList.Data> GetDungeonStageDatas(BattleManager.Type type)
    {
        // The stage to play next splits the list: at 5, stages below 5 are clear, 5 is open and
        // those above are locked. Gate stages take theirs from the weekly index instead.
        var next = type == BattleManager.Type.GateStage ? GetGateStageIdx() : GetStageIdx(type);
        var stages = StagesOf(type).Values.Select(GetDungeonStageData).ToList();
        foreach (var stage in stages)
            (stage.isLock, stage.isClear) = (stage.stage > next, stage.stage < next);
        return stages;
    }

    public StageSelectList.Data? GetDungeonStageData(BattleManager.Type type, int stage) =>
        GetStageData(type, stage) is { } row ? GetDungeonStageData(row) : null;

    public StageSelectList.Data GetDungeonStageData(Chart.StageInfo info)
    {
        var rewards = info.Reward_Treasure_Count > 0
            ? [CostItem.Data.Item(CostItem.Type.TREASURE, 0, info.Reward_Treasure_Count)]
            : FixedRewards(info, 1);
        if (info is Chart.EquipmentStageInfo gear)
        {
            // Counts the leading grades that have a chance: 60, 30, 10, 0 gives 3. Counting stops
            // at the first zero, so a grade after a gap would not be seen.
            var bestGrade = gear.Grade_Percent.TakeWhile(percent => percent != 0).Count();
            rewards.Add(CostItem.Data.Item(CostItem.Type.RANDOM_EQUIPMENT, bestGrade, gear.Equipment_Count_Value));
        }

        return new(info) { rewardDatas = rewards };
    }

    /// <summary>
    /// Pays the tickets for <paramref name="count"/> clears, records them and grants their rewards, which it returns
    /// for display. Null, with nothing changed, when the tickets fall short.
    /// </summary>
    public List<CostItem.Data>? ClearDungeon(BattleManager.Type type, int stage, int count)
    {
        // The count and the stage are checked before any ticket is spent, so a bad request costs
        // nothing.
        if (count < 1 || GetStageData(type, stage) is not { } row)
            return null;

        var ticket = GetDungeonEnterCostType(type);
        // Free dungeons skip the payment altogether. For the rest UseCost is the last step that
        // can refuse, and the clear is recorded only after it succeeds.
        if (ticket != Chart.CostType.None && !UseCost(ticket, count))
            return null;

        StageRecord.ClearDungeonStage(type, stage, count);
        var rewards = RollDungeonRewards(row, count);
        var granted = Util.GetFBRewardLog(rewards);

        if (type == BattleManager.Type.JobStage)
        {
            UpdateMissionCount(Chart.MissionType.Growth_JobStat_Level, row.Unlock_Stat_Slot, 0, sum: false);
            // The stage is padded to three digits, so stage 7 logs af_awake_007.
            AnalyticsManager.Attribute($"af_awake_{stage:000}");
        }

        // Runs after the payment, so keep_quan is read from the balance that the tickets have
        // already left.
        AnalyticsManager.Instance.Log("log_dg_result",
        [
            ("idx", GetDungeonTableId(type)), ("stage", stage), ("result", "1"), ("count", count),
            .. granted.ToParams(), ("keep_quan", GetCurrentCost(ticket)),
        ]);
        // Clearing stage 12 three times reports 12 here, not to be summed, and then 3 to each of
        // the two running counts below.
        UpdateMissionCount(Chart.MissionType.Dungeon_Clear, stage, (int)type, sum: false);
        UpdateMissionCount(Chart.MissionType.Dungeon_Any_Clear, count, 0, sum: true);
        UpdateMissionCount(Chart.MissionType.Dungeon_Clear_Count, count, (int)type, sum: true);
        UIManager.Existing?.UpdateAlertDungeon();
        UIManager.Existing?.RefreshPopup<MainPopupDungeon>();
        return rewards;
    }

    // A chance is only shown: every listed reward is paid in full.
    static List<CostItem.Data> FixedRewards(Chart.StageInfo info, int clears)
    {
        var rewards = CostItem.Data.Costs(info.Reward_Type, info.Reward_Value);
        foreach (var (i, reward) in rewards.Index())
        {
            // Only the amount grows with the clears; the percentage below stays that of the chart
            // row.
            reward.amount *= clears;
            // A percentage is shown only strictly between 0 and 100. A reward with no matching
            // entry reads as 0 and so shows none.
            if (info.Reward_Percent.ElementAtOrDefault(i) is > 0 and < 100 and var chance)
                reward.percent = chance;
        }

        return rewards;
    }

    List<CostItem.Data> RollDungeonRewards(Chart.StageInfo info, int clears)
    {
        // Two treasures a clear over three clears make six separate rolls, whereas fixed rewards
        // are simply multiplied.
        var rewards = info.Reward_Treasure_Count > 0
            ? Roll(info.Reward_Treasure_Count * clears, () => RollTreasure(info)).Summary()
            : FixedRewards(info, clears);
        if (info is Chart.EquipmentStageInfo gear)
        {
            var items = gear.Equipment_Count_Value * clears;
            rewards.AddRange(Roll(items, () => RandomEquipment(gear.Grade_Percent, gear.Tier_Percent)));
        }

        return rewards;

        // A roll that yields null is dropped and not repeated, so the result can hold fewer items
        // than times.
        static IEnumerable<CostItem.Data> Roll(int times, Func<CostItem.Data?> roll) =>
            Enumerable.Range(0, times).Select(_ => roll()).OfType<CostItem.Data>();
    }

    CostItem.Data RollTreasure(Chart.StageInfo info)
    {
        // A roll past the last chance takes the last treasure, so that a ticket never buys less than it promised.
        var roll = Rand.Range(0f, 100f);
        // The chances and Reward_Treasure_Id are parallel arrays. With chances of 50, 30 and 20, a
        // roll of 65 passes the first, leaving 15, and stops at the second because 15 is below 30.
        // The last chance is never compared.
        var chances = info.Reward_Treasure_Percent;
        var position = 0;
        while (position < chances.Length - 1 && roll >= chances[position])
            roll -= chances[position++];

        // First throws when no row has the chosen id, so each id listed for a stage needs a
        // treasure row.
        var treasure = Rows<Chart.GrowthRuneInfo>(Chart.TableName.Treasure)
            .First(row => row.TreasureTable_Id == info.Reward_Treasure_Id[position]);
        // The currency is parsed from the row's Res_Image, so that text must match a CostType
        // name.
        return CostItem.Data.Cost(Util.EnumParse<Chart.CostType>(treasure.Res_Image), 1);
    }
}
