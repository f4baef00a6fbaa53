namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>How often a mission comes round.</summary>
    public enum MissionCategory
    {
        None = 0,
        Daily = 1,
        Weekly = 2,
        Repeat = 3,
    }

    /// <summary>What the tutorial pointer does with its target.</summary>
    public enum TutorialAction
    {
        None = 0,
        Focus = 1,
        Target = 2,
    }

    /// <summary>Whether a guide mission pays by itself or on a tap.</summary>
    public enum GuideMissionCompletionType
    {
        None = 0,
        Automatic = 1,
        Manual = 2,
    }

    /// <summary>The menus that a menu-touch mission can ask for; the numbers are its mission ids.</summary>
    public enum MenuTouchType
    {
        None = 0,
        Chat = 1,
        RewardBuff = 2,
        Stage = 3,
        StatGrow = 4,
        Equipment = 5,
        Skill = 6,
        Gacha = 7,
        Dungeon = 8,
        AutoBattle = 9,
        RewardBuff_Ads = 10,
        WeaponInfo = 11,
    }

    /// <summary>What a day of the new-player calendar gives.</summary>
    public enum NewAttendanceRewardType
    {
        None = 0,
        Gem = 1,
        SkillStageTicket = 2,
        CoinStageTicket = 3,
        AvatarStageTicket = 4,
        Costume = 5,
    }
}
