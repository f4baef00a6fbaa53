/*
 * Names the server tables in one place. A record carries one of these names as its tableName, and
 * the data manager uses the same name to find the record and to compare its columns with what was
 * last stored. All gathers the names into one list, taking the seasonal ones from SeasonEvent. A
 * new table that is not seasonal therefore needs both a constant and an entry in All.
 */
namespace Everwick.Game;

/// <summary>The player records: one class for each server table, or family of tables.</summary>
public static partial class User
{
    /// <summary>The server tables. These names are stored, so their spelling stays as it is.</summary>
    public static class TableName
    {
        public const string Player = "PlayerData";
        public const string Growth = "GrwothData";
        public const string GrowthUpgrade = "GrowthLevelData";
        /// <summary>
        /// The constant and the stored name can differ entirely, as here and for GrowthOption, Pet
        /// and RewardHistory, so look up the value rather than the constant when matching stored
        /// data.
        /// </summary>
        public const string GrowthRune = "TreasureData";
        public const string GrowthOption = "JobData";
        public const string Coin = "CoinData";
        public const string Stage = "StageData";
        public const string Weapon = "WeaponData";
        public const string Core = "CoreData";
        public const string Ring = "RingData";
        public const string Skill = "SkillData";
        public const string PeriodData = "PeriodicData";
        public const string StageMissionData = "StageJudgmentData";
        public const string GachaData = "GachaData";
        public const string Pet = "FlameData";
        public const string Pass = "PassData";
        public const string Shop = "ShopData";
        public const string Attendance = "AttendanceData";
        public const string Avatar = "AvatarData";
        public const string Mission = "MissionData";
        public const string RewardHistory = "MailCouponHistory";
        public const string Rank = "RankData";
        public const string CoinUse = "CoinUseData";
        public const string Costume = "CostumeData";
        public const string GrowthHigh = "GrowthHighData";
        public const string BuffData = "BuffData";
        public const string Artifact = "ArtifactData";
        public const string FriendsData = "FriendsData";
        public const string KnightParts = "KnightPartsData";

        /// <summary>
        /// The constants from here on are not written out in All; a table among them is listed
        /// there only if SeasonEvent.All has an entry with its name.
        /// </summary>
        public const string EventData = "EventData";
        public const string WhiteDay = "WhitedayData";
        public const string FamilyMonthData = "FamilyMonthData";
        public const string FlowerDayData = "FlowerDayData";
        public const string SummerEvent1 = "SummerEvent1";
        public const string SummerEvent2 = "SummerEvent2";
        public const string FallEvent = "FallEvent";
        public const string HalloweenEvent = "HalloweenEvent";
        public const string ChristmasEvent = "ChristmasEvent";
        public const string ValentineEvent = "ValentineEvent";
        public const string NewSemester = "NewSemester";
        public const string WeddingEvent = "WeddingEvent";
        public const string WeddingEvent2 = "WeddingEvent2";
        public const string BalloonEvent = "BalloonEvent";
        public const string MartialArtsEvent = "MartialArtsEvent";
        public const string FallSemesterEvent = "FallSemesterEvent";
        public const string FairytaleEvent = "FairytaleEvent";
        public const string ArtEvent = "ArtEvent";
        public const string FishingEvent = "FishingEvent";
        public const string NewYearEvent2 = "NewYearEvent2";
        public const string DumplingEvent = "DumplingEvent";
        public const string BreadEvent = "BreadEvent";
        public const string MartialArtsEvent2 = "MartialArtsEvent2";
        public const string HealthEvent = "HealthEvent";
        public const string HealthEvent2 = "HealthEvent2";

        /// <summary>
        /// Built once, when the class is initialised, with the fixed tables first and the seasonal
        /// ones after them in the order of SeasonEvent.All. Reading a constant doesn't trigger that
        /// initialisation, so SeasonEvent can use the names above while its own list is being
        /// built.
        /// </summary>
        public static IReadOnlyList<string> All { get; } =
        [
            Player, Growth, GrowthUpgrade, GrowthRune, GrowthOption, Coin, Stage, Weapon, Core, Ring, Skill, PeriodData,
            StageMissionData, GachaData, Pet, Pass, Shop, Attendance, Avatar, Mission, RewardHistory, Rank, CoinUse,
            Costume, GrowthHigh, BuffData, Artifact, FriendsData, KnightParts,
            .. SeasonEvent.All.Select(season => season.TableName),
        ];
    }
}
