/*
 * Builds the lookup from table name to column names and kinds that KindOf, Of and Fault read.
 * Layout turns space-separated name lists into one dictionary per table, and Series produces the
 * numbered names among them. The shared layouts and the currency list are initialised first, then
 * the table map that uses them, and last the static constructor adds the event tables. Static
 * fields are initialised in the order they are written, so a layout moved below the map would
 * still be null when the map takes it. Names match exactly, case included, and Fault refuses a row
 * write with a column that is not listed for its table or among the extra ones passed to it.
 */
namespace Everwick.Backend;

public static partial class PlayerColumns
{
    // Each event has a table of its own, all of one layout.
    static readonly Dictionary<string, ColumnKind> EventLayout = Layout(
        numbers: "Points RewardIdx RewardReceiveRepeatCount AttendanceCount DicePosition",
        texts: "PlayDate AttendanceDate",
        lists: "MissionIds MissionCounts MissionReceives RewardIds RewardReceives RewardReceivesPurchase "
            + "AttendanceReward",
        maps: "buyItems buyItemsNew");

    /// <summary>
    /// Weapons, cores, rings and costumes share this one dictionary instance, so a column added
    /// here is accepted in all four tables.
    /// </summary>
    static readonly Dictionary<string, ColumnKind> ItemLayout =
        Layout(numbers: "EquipmentId", lists: "Id Count Level Limit");

    /// <summary>
    /// Shared by the three growth tables. FlameData has the same two lists but also a number, so it
    /// gets a layout of its own.
    /// </summary>
    static readonly Dictionary<string, ColumnKind> LevelLayout = Layout(lists: "Id Level");

    /// <summary>
    /// TreasureData and ArtifactData share this one.
    /// </summary>
    static readonly Dictionary<string, ColumnKind> CountedLayout = Layout(lists: "Id Level Count");

    /// <summary>A column for each currency and material, in the holdings and in what has been spent of them.</summary>
    static readonly string Currencies = string.Join(' ', [
        "Exp Gem Gold LevelPoint AvatarMTL EquipMTL FlameMTL SkillMTL FactoryMTL SkillProduceMTL SkillStageTicket",
        "CoinStageTicket AvatarStageTicket EquipmentStageTicket TreasureStageTicket FactoryStageTicket",
        "DefenseStageTicket GuildMTL Mileage Payment CoinStageTicket_Max GuildStageTicket PVPStageTicket",
        "PVPStageTicket_Max PVPWinMTL PVPTierMTL Gem_Cash CostumeMTL CostumeStageTicket Dice FriendPoint",
        "KnightPartsMTL KnightPartsPotenMTL RaidKnightStageTicket RandomParts1 RandomParts2 RandomParts3",
        .. Series("Treasure_Res_Image_", 10100, 11600, 100), .. Series("Artifact_Res_Image_", 71001, 71009),
        .. Series("Artifact_Res_Image_", 72001, 72008), .. Series("EventCoin_", 1, 50),
    ]);

    /// <summary>
    /// The keys must equal the table names that row writes carry, odd spellings included, or KindOf
    /// finds nothing. CoinData and CoinUseData both take Currencies, so a new currency reaches both
    /// at once. Some names are composed: PassData joins five passes with four endings into 20
    /// lists, from "Accessfree" to "StageMissionpurchase2".
    /// </summary>
    static readonly Dictionary<string, Dictionary<string, ColumnKind>> Layouts = new()
    {
        [PlayerTables.Profile] = Layout(
            numbers: "Exp Level StageBonus BattleScore AvatarIdx AvatarLimit BattleScoreRank IdleRank IdleRankDamage "
                + "Stage Server",
            texts: "nickname TimeZoneId",
            lists: "Equipments Skills OptionDatas CostumeEquipments KnightParts"),
        ["GrwothData"] = LevelLayout,
        ["GrowthLevelData"] = LevelLayout,
        ["GrowthHighData"] = LevelLayout,
        ["TreasureData"] = CountedLayout,
        ["ArtifactData"] = CountedLayout,
        ["JobData"] = Layout(numbers: "PresetNumber", maps: "Preset DungeonPreset"),
        ["CoinData"] = Layout(numbers: Currencies, texts: "LastChargeDate"),
        ["CoinUseData"] = Layout(numbers: Currencies),
        ["StageData"] = Layout(
            numbers: "NormalStage SelectedNormalStage CurrentClearGateStage IdleRankDamage IdleRankDamageRewardedIdx",
            texts: "GateStagePlayTime",
            lists: "ClearedBossStage",
            maps: "DungeonStage DungeonClearCount"),
        ["WeaponData"] = ItemLayout,
        ["CoreData"] = ItemLayout,
        ["RingData"] = ItemLayout,
        ["CostumeData"] = ItemLayout,
        ["SkillData"] = Layout(
            numbers: "PresetNumber", lists: "Id Count Level Limit", maps: "Preset DungeonPreset Potential"),
        ["PeriodicData"] = Layout(
            numbers: "AccessTime AccessTimeDay MonsterPassCount MonsterPassCountDay OfflineLevel OfflineDuration "
                + "PlayTime StageMoveAdsCount",
            texts: "RecentAccess rewardedNotice StageMoveRewardTime FreeAdvertiseFinishTime",
            flags: "IsRemoveAdvertise IsAutoSurpriseBox IsAutoStageMove",
            lists: "RewardBuff SkillBonus"),
        ["StageJudgmentData"] = Layout(texts: "progress", maps: string.Join(' ', Series("Chapter", 1, 20))),
        ["GachaData"] = Layout(maps: "weapon core skill factoryWeapon factoryCore costume ring artifact"),
        ["FlameData"] = Layout(numbers: "EquipmentId", lists: "Id Level"),
        ["PassData"] = Layout(
            texts: "LastDate rewardDatas",
            lists: string.Join(' ', ((string[])["Access", "Monster", "Level", "Stage", "StageMission"]).Select(pass =>
                $"{pass}free {pass}ads {pass}purchase {pass}purchase2")),
            maps: "purchased purchased2"),
        ["ShopData"] = Layout(
            texts: "lastCheckDate lastAdvertiseTime",
            lists: "purchasedDatas receiveMonthly firstPurchase",
            maps: "buyItems buyItemsNew openedTime gachaRateUpFinishTime"),
        ["AttendanceData"] = Layout(
            numbers: "count weekCount weekContinueCount repeat",
            texts: "lastDate weekDate",
            flags: "rewardFree rewardAds weekReceive weekContinueReceive"),
        ["AvatarData"] = Layout(numbers: "EquipmentId EquipmentLimit", lists: "Ids Limits Levels"),
        ["MissionData"] = Layout(
            numbers: "GuideIdx MailBoxAdsCount NewMissionDateCount",
            texts: "PlayDate NewMissionStartDate",
            lists: "Id Count IsReceive IsReceiveAds GuideCount NewMissionIds NewMissionCounts NewMissionReceives "
                + "NewMissionBonusIds NewMissionBonusReceives",
            maps: "SurpriseBoxCount"),
        ["MailCouponHistory"] = Layout(lists: "history"),
        [PlayerTables.Rank] = Layout(
            numbers: "BattleScore DefenseRank FactoryRank IdleRank IdleRankPre PartsRank PvPRank",
            texts: "IdleRankPlayTime GuestNickname"),
        ["BuffData"] = Layout(lists: "buffList"),
        ["FriendsData"] = Layout(texts: "lastDate", lists: "sent"),
        ["KnightPartsData"] = Layout(
            numbers: "HasCountHelmet HasCountArmor HasCountGuntlet PresetNumber",
            lists: "Ids Count HasIds HasSourceIds HasLevels HasLocks HasBonusSkillValue Preset "
                + string.Join(' ', ((string[])["Helmet", "Armor", "Guntlet"]).Select(part =>
                    $"PotentialIds{part} PotentialStats{part} PotentialGrades{part} PotentialValues{part} "
                    + $"PotentialLocks{part}"))),
    };

    /// <summary>
    /// Runs after the field initialisers, so both Layouts and EventLayout exist by now.
    /// </summary>
    static PlayerColumns()
    {
        // Add throws on a name that is already a key, so an event table must not also be listed in
        // the map above; the failure would make the whole class unusable.
        foreach (var table in PlayerTables.Events)
            Layouts.Add(table, EventLayout);
    }

    /// <summary>
    /// Splits each argument at its spaces and pairs the names with that argument's kind; an omitted
    /// argument yields no columns. For example, numbers "EquipmentId" with lists "Id Level" gives
    /// one Number and two List entries. A name given twice, even under two kinds, makes
    /// ToDictionary throw while the class initialises.
    /// </summary>
    static Dictionary<string, ColumnKind> Layout(
        string numbers = "", string texts = "", string flags = "", string lists = "", string maps = "") =>
        new[] { (numbers, ColumnKind.Number), (texts, ColumnKind.Text), (flags, ColumnKind.Flag),
                (lists, ColumnKind.List), (maps, ColumnKind.Map) }
            .SelectMany(names => names.Item1.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(name => KeyValuePair.Create(name, names.Item2)))
            .ToDictionary();

    /// <summary>
    /// Numbers are appended without padding, so the prefix must bring its own separator: "Chapter"
    /// from 1 to 20 gives "Chapter1" to "Chapter20".
    /// </summary>
    static IEnumerable<string> Series(string prefix, int first, int last, int step = 1)
    {
        // The last number is included: 10100 to 11600 in steps of 100 gives 16 names. The step
        // must be positive, since zero would repeat the first name without end.
        for (var number = first; number <= last; number += step)
            yield return prefix + number;
    }
}
