/*
 * Gathers the keys by which code asks for a game table, as constants, so that a mistyped name
 * fails to compile instead of failing to find its table. SurpriseBoxInfo, for one, passes them to
 * DataManager's GetChart and Rows together with the class it expects. The constant's name is for
 * code only; its text is what identifies the table, and the two differ in several places.
 */
namespace Everwick.Game;

/// <summary>The game tables: a row class for each, with fields named as its columns, and their enumerations.</summary>
public static partial class Chart
{
    /// <summary>The names under which the tables are published and kept.</summary>
    public static class TableName
    {
        public const string Level = "Level";
        /// <summary>
        /// Differs from the constant's name, and is a separate key from StatGrow and LevelStatGrow
        /// below.
        /// </summary>
        public const string HighLevel = "HighStatGrow";
        public const string StatGrow = "StatGrow";
        public const string LevelStatGrow = "LevelStatGrow";
        public const string Treasure = "Treasure";
        /// <summary>
        /// The spelling Possesion is part of this key and the next; with another spelling they
        /// would name other tables.
        /// </summary>
        public const string JobPossesionGacha = "JobPossesionGacha";
        public const string PossesionList = "PossesionList";
        public const string String = "String";
        public const string Coin = "Coin";
        public const string Enemy = "Enemy";
        /// <summary>
        /// Asked for as StageTable when the gold of a surprise box is worked out. Key and class are
        /// given separately there, so they must be kept in step.
        /// </summary>
        public const string Stage = "Stage";
        public const string Weapon = "Weapon";
        public const string Const = "Const";
        public const string JobStage = "JobStage";
        public const string Core = "Core";
        public const string Skill = "Skill";
        public const string SkillPotential = "SkillPotential";
        public const string SkillBonus = "SkillBonus";
        /// <summary>
        /// Its rows are read as OfflineRewardInfo, one for each offline level.
        /// </summary>
        public const string Offline = "OfflineReward";
        public const string SkillStage = "SkillStage";
        public const string CoinStage = "CoinStage";
        public const string AvatarStage = "AvatarStage";
        public const string EquipmentStage = "EquipmentStage";
        public const string GateStage = "GateStage";
        public const string TreasureStage = "TreasureStage";
        public const string CostumeStage = "CostumeStage";
        public const string DefenseStage = "DefenseStage";
        public const string GachaRate = "GachaRate";
        public const string StringArray = "StringArray";
        public const string SkillProduce = "SkillProduce";
        /// <summary>
        /// Search the data for SpiritStat, not for Pet.
        /// </summary>
        public const string Pet = "SpiritStat";
        public const string Avatar = "Avatar";
        public const string Dungeon = "Dungeon";
        public const string IdleRankStage = "IdleRankStage";
        public const string RewardBuff = "RewardBuff";
        /// <summary>
        /// PassInfo and Pass are two keys. Row classes add Info to the table's name, so PassTable
        /// holds PassInfo rows and PassInfoTable holds PassInfoInfo rows.
        /// </summary>
        public const string PassInfo = "PassInfo";
        public const string Pass = "Pass";
        public const string Shop = "Shop";
        public const string Attendance = "Attendance";
        public const string Mission = "Mission";
        public const string Tutorial = "Tutorial";
        public const string GuideMission = "GuideMission";
        public const string Coupon = "Coupon";
        public const string ForbiddenWord = "ForbiddenWord";
        /// <summary>
        /// The text has a capital T, unlike the constant and the HottimeInfo and HottimeTable
        /// classes.
        /// </summary>
        public const string Hottime = "HotTime";
        public const string ContentsLock = "ContentsLock";
        public const string Ring = "Ring";
        public const string Costume = "Costume";
        public const string CostumeBonus = "CostumeBonus";
        public const string CostumeCombine = "CostumeCombine";
        public const string NewAttendance = "NewAttendance";
        public const string RandomBox = "RandomBox";
        public const string EventInfo = "EventInfo";
        public const string EventMission = "EventMission";
        public const string EventReward = "EventReward";
        public const string EventShop = "EventShop";
        public const string EventAttendance = "EventAttendance";
        /// <summary>
        /// The text is EventShopList, which is easily taken for EventShop, a key of its own above.
        /// </summary>
        public const string EventPurchase = "EventShopList";
        /// <summary>
        /// The text drops the word Costume, so it does not sort or search with the other costume
        /// tables.
        /// </summary>
        public const string CostumeSetEffect = "SetEffect";
        public const string SurpriseBox = "SurpriseBox";
        public const string TimeZone = "TimeZone";
        public const string NewMission = "NewMission";
        public const string NewMissionBonus = "NewMissionBonus";
        public const string Artifact = "Artifact";
        public const string EventMinigame = "EventMinigame";
        /// <summary>
        /// This key and the next carry Knight in their text but not in the constant's name, and
        /// RaidTime reads a table whose name ends in Info.
        /// </summary>
        public const string RaidStage = "RaidKnightStage";
        public const string RaidTime = "RaidKnightInfo";
        public const string KnightParts = "KnightParts";
        public const string KnightPartsPoten = "KnightPartsPoten";
    }
}
