namespace Everwick.Backend;

/// <summary>The tables in which a player may keep one row each.</summary>
public static class PlayerTables
{
    /// <summary>The only table that other players may read.</summary>
    public const string Profile = "PlayerData";

    public const string Rank = "RankData";

    /// <summary>The tables of the season events, which all have one layout.</summary>
    public static IReadOnlyList<string> Events { get; } =
    [
        "EventData", "WhitedayData", "FamilyMonthData", "FlowerDayData", "SummerEvent1", "SummerEvent2", "FallEvent",
        "HalloweenEvent", "ChristmasEvent", "ValentineEvent", "NewSemester", "WeddingEvent", "WeddingEvent2",
        "BalloonEvent", "MartialArtsEvent", "FallSemesterEvent", "FairytaleEvent", "ArtEvent", "FishingEvent",
        "NewYearEvent2", "DumplingEvent", "BreadEvent", "MartialArtsEvent2", "HealthEvent", "HealthEvent2",
    ];

    /// <summary>In loading order. The profile comes first because it sets the game clock's zone.</summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        Profile, "GrwothData", "GrowthLevelData", "TreasureData", "JobData", "CoinData", "StageData", "WeaponData",
        "CoreData", "RingData", "SkillData", "PeriodicData", "StageJudgmentData", "GachaData", "FlameData",
        "PassData", "ShopData", "AttendanceData", "AvatarData", "MissionData", "MailCouponHistory", Rank,
        "CoinUseData", "CostumeData", "GrowthHighData", "BuffData", "ArtifactData", "FriendsData", "KnightPartsData",
        .. Events,
    ];
}
