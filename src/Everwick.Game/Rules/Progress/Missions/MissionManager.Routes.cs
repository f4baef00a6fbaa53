/*
 * Maps a mission's type and id to a Route: the contents that must be unlocked and the action that
 * opens the screen. GoMission follows the route, while GetLockText only reports the first lock on
 * it, so both judge a mission by the same contents. FindRoute tries its arms from top to bottom,
 * so the guarded Menu_Touch and Ads_Watch_Count arms must stay above the plain one that returns
 * null, and the catch-all must stay last. The small builders below it pair a content group with an
 * opener from the other parts of the class.
 */
using static Everwick.Game.Chart.MissionType;

namespace Everwick.Game;

using Category = Everwick.Game.Chart.ContentsCategory;
using Sub = Everwick.Game.Chart.ContentsSubCategory;

// The shortcut from a mission to the screen where it is done.
public sealed partial class MissionManager
{
    /// <summary>
    /// Takes the player to where a mission is done, or says what keeps it locked. Only from a normal stage.
    /// </summary>
    public void GoMission(Chart.MissionType type, int id)
    {
        // A null route stops here, before CloseAll, so the open popups stay.
        if (!DataManager.IsInNormalStage || FindRoute(type, id) is not { } route)
            return;
        // All stops at the first content that fails, so the later ones aren't asked about. A route
        // without a group has nothing to check and goes straight on.
        if (route.Group is { } group && !route.Contents.All(content => Hub.IsUnlockContents(group, content)))
            return;

        // Closing comes first, or it would also close the popup that the route is about to open.
        // When Open is null, closing is the whole effect and the battlefield is left in view.
        PopupManager.Instance.CloseAll();
        route.Open?.Invoke();
    }

    /// <summary>Why a mission's task can't be done yet; null when the way to it is open.</summary>
    public static string? GetLockText(Chart.MissionType type, int id)
    {
        // The pattern fails both for no route and for a route without a group, so a mission that
        // leads nowhere also counts as not locked.
        if (FindRoute(type, id) is not { Group: { } group } route)
            return null;

        // The order of Contents decides which text is given. For gear of kind 2 with
        // Sub.Equipment, the group's Main is asked first, then Equipment, then Core, and the first
        // locked one supplies the reason.
        foreach (var content in route.Contents)
        {
            if (!Hub.CheckUnlock(group, content))
                return Hub.GetChartUnlockString(group, content);
        }

        return null;
    }

    /// <summary>The content lock of a dungeon, which goes by the name of its battle type.</summary>
    public static Sub GetDungeonSubCategory(int battleType) =>
        Enum.TryParse<Sub>(Enum.GetName((BattleManager.Type)battleType), out var dungeon) ? dungeon : Sub.Main;

    /// <summary>Whether the level or guide step that a constant names is reached. Says so when it is not.</summary>
    public bool CheckUnlock(string constKey, bool isGuide)
    {
        var needed = Hub.GetConstValue(constKey);
        // Reaching the value exactly is enough: with 10 needed, level 10 passes and level 9 gets
        // the message. The constant is compared with the guide index or the account level, as
        // isGuide says.
        if (needed <= (isGuide ? Hub.GetGuideIdx() : Hub.PlayerRecord.Level))
            return true;

        // The text must follow the same choice as the comparison above, since the needed number is
        // formatted into it.
        var key = isGuide
            ? "Popup/Notice/Menu/Unlcok/Desc/GuideMission"
            : "Popup/Notice/Menu/Unlcok/Desc/Account_Level";
        PopupManager.Instance.SimpleMessage(TextManager.Format(key, needed));
        return false;
    }

    /// <summary>Null for a mission that leads nowhere and leaves the open popups alone.</summary>
    internal static Route? FindRoute(Chart.MissionType type, int id) => type switch
    {
        Account_Level => new(null, [], CloseMenu),
        Menu_Touch when id == (int)Chart.MenuTouchType.WeaponInfo => Bag(Sub.Equipment, tab: 0),
        // Stages open by the score, and the stage select shows the next one and what it asks for.
        Main_Stage_Open or Main_Stage_Enter or Main_Stage_Clear => To(Category.Stage, Sub.Main, OpenStageSelect),
        StageBonus_Level => To(Category.Stage, Sub.StageBonus, OpenStageSelect),
        StageMission_Clear => To(Category.Stage, Sub.StageMission, OpenStageMissions),

        Growth_StatGrow_Level or Growth_StatGrow_Level_Count => Levelup(Sub.StatGrow, tab: 0),
        Growth_High_Level or Growth_High_Level_Count => Levelup(Sub.HighStatGrow, tab: 1),
        Growth_LevelStatGrow_Level or Growth_LevelStatGrow_Level_Count => Growth(Sub.LevelStatGrow, tab: 1),
        Growth_Treasure_Level or Growth_Treasure_Level_Count => Growth(Sub.Treasure, tab: 2),
        Growth_JobStat_Level or Growth_JobStat_Change => Growth(Sub.Possesion, tab: 3),

        Equipment_Level or Equipment_Limit_Level or Equipment_Limit_Count or Equipment_Level_Count =>
            Gear(id, Sub.Equipment),
        Equipment_Weapon_Level or Equipment_Weapon_Limit_Level or Equipment_Weapon_Equip => Gear(1),
        Equipment_Core_Level or Equipment_Core_Limit_Level or Equipment_Core_Equip => Gear(2),
        Equipment_Ring_Level or Equipment_Ring_Limit_Level or Equipment_Ring_Equip => Gear(3),
        Equipment_Combine_Count => Bag(Sub.Main, tab: 0),
        Equipment_Spirit_Level or Equipment_Spirit_Equip or Equipment_Spirit_Level_Count => Bag(Sub.SpiritStat, tab: 1),
        Equipment_Avatar_Level or Equipment_Avatar_Limit_Level or Equipment_Avatar_Equip
            or Equipment_Avatar_Level_Count or Equipment_Avatar_Limit_Count => Bag(Sub.Avatar, tab: 2),
        Costume_Level or Costume_Level_Count or Costume_Limit_Level or Costume_Limit_Count or Costume_Combine_Count =>
            Bag(Sub.Costume, tab: 3),

        Skill_Level or Skill_Limit_Level or Skill_Equip or Skill_Level_Count or Skill_Limit_Count
            or SkillProductMTL_Count => Skills(Sub.Main, tab: 0),
        Skill_Active_Level or Skill_Active_Limit_Level => Skills(Sub.Active, tab: 0),
        Skill_Passive_Level or Skill_Passive_Limit_Level => Skills(Sub.Passive, tab: 1),
        Skill_Bonus_Level or Skill_Bonus_Level_Count => Skills(Sub.SkillBonus, tab: 2),
        SkillProduct_Count => Skills(Sub.Main, tab: 3),

        Gacha_Equipment_Count => Summon(Sub.Main, Chart.GachaType.Weapon),
        Gacha_Equipment_Weapon_Count => Summon(Sub.Weapon, Chart.GachaType.Weapon),
        Gacha_Equipment_Core_Count => Summon(Sub.Core, Chart.GachaType.Core),
        Gacha_Skill_Count => Summon(Sub.Skill, Chart.GachaType.Skill),
        Gacha_Equipment_Ring_Count => Summon(Sub.Ring, Chart.GachaType.Ring),
        Gacha_Costume_Count => Summon(Sub.Costume, Chart.GachaType.Costume),

        Dungeon_Enter or Dungeon_Clear or Dungeon_Open or Dungeon_Clear_Count =>
            To(Category.Dungeon, GetDungeonSubCategory(id), () => OpenDungeons((BattleManager.Type)id)),
        Dungeon_Any_Enter or Dungeon_Any_Clear or Dungeon_Any_Open =>
            To(Category.Dungeon, GetDungeonSubCategory(id), () => OpenDungeons(null)),

        OfflineReward_Obtain_Count or OfflineReward_Obtain_Time or OfflineReward_Level =>
            To(Category.OfflineReward, Sub.Main, OpenOfflineReward),
        Ads_Watch_Count when id == OfflineBonusAdvert => To(Category.OfflineReward, Sub.Main, OpenOfflineReward),
        Ads_Watch_Count when id == SummonAdvert => To(Category.Gacha, Sub.Main, OpenSummonPanel),
        Ads_Watch_Count when id is EventAttendanceAdvert or EventPurchaseAdvert =>
            To(Category.Event, Sub.Main, OpenSeasonEvent),
        NickName_Setting => To(Category.Option, Sub.Main, OpenNickname),

        Mission_Clear => To(Category.Mission, Sub.Main, () => OpenMissions(id)),
        Ads_Watch_Count when id == MissionAdvert => To(Category.Mission, Sub.Main, () => OpenMissions(null)),
        Attendance_Reward => To(Category.Attendance, Sub.Main, OpenAttendance),
        Ads_Watch_Count when id == AttendanceAdvert => To(Category.Attendance, Sub.Main, OpenAttendance),
        Ads_Watch_Count when id == PassAdvert => To(Category.Pass, Sub.Main, OpenPass),
        NewMission_Clear_Count or NewMission_Date_Open => new(null, [], () => OpenNewMission(Math.Max(1, id))),
        Raid_Knight_Clear_Count => To(Category.Raid, Sub.Main, () => OpenRaid(PopupRaid.MatchTab)),
        Menu_Touch when id is (int)Chart.MenuTouchType.RewardBuff or (int)Chart.MenuTouchType.RewardBuff_Ads =>
            To(Category.RewardBuff, Sub.Main, () => UIManager.Instance.ClickBuff()),
        Ads_Watch_Count when id == RewardBuffAdvert =>
            To(Category.RewardBuff, Sub.Main, () => PopupManager.Instance.Open<PopupBuff>()),
        Ads_Watch_Count when id == MailAdvert => To(Category.Mail, Sub.Main, () => UIManager.Instance.OpenMailbox()),
        Ads_Watch_Count when id == ShopAdvert =>
            To(Category.Shop, Sub.Main, () => UIManager.Instance.OpenShop(MainPopupShop.ChapterTab)),
        Shop_Purchase_Count => To(Category.Shop, Sub.Main, () => UIManager.Instance.ShowPopup<MainPopupShop>()),
        Menu_Touch or Ads_Watch_Count => null,

        // The rest is done on the battlefield, which only has to be uncovered.
        _ => new(null, [], null),
    };

    /// <summary>
    /// Main is put first so that the group's own lock is checked before that of the content. Where
    /// the content is Main too, the same check simply runs twice.
    /// </summary>
    static Route To(Category group, Sub content, Action open) => new(group, [Sub.Main, content], open);

    /// <summary>
    /// Shares the Growth group with the builder below but opens the level-up tabs, so tab 1 is
    /// HighStatGrow here and LevelStatGrow there.
    /// </summary>
    static Route Levelup(Sub content, int tab) => To(Category.Growth, content, () => OpenLevelup(tab));

    static Route Growth(Sub content, int tab) => To(Category.Growth, content, () => OpenGrowth(tab));

    /// <summary>
    /// The content only sets the lock and the tab only sets the view, so one tab can have different
    /// locks: tab 0 is opened under Equipment for WeaponInfo and under Main for combining.
    /// </summary>
    static Route Bag(Sub content, int tab) => To(Category.Bag, content, () => OpenBag(tab));

    /// <summary>
    /// SkillProduct_Count opens tab 3 under Main alone, while tabs 1 and 2 each have a content of
    /// their own.
    /// </summary>
    static Route Skills(Sub content, int tab) => To(Category.Skill, content, () => OpenSkills(tab));

    /// <summary>
    /// The type isn't derived from the content: Gacha_Equipment_Count checks only Main yet asks for
    /// the Weapon list.
    /// </summary>
    static Route Summon(Sub content, Chart.GachaType type) => To(Category.Gacha, content, () => OpenSummon(type));

    /// <summary>
    /// Kinds 1, 2 and 3 are weapon, core and ring, as in GearLevel. Gear(2) checks Main, Main,
    /// Core; Gear(1, Sub.Equipment) checks Main, Equipment, Weapon. Any other id, such as 0 or that
    /// of a single item, adds no lock of its own and is still handed to OpenGear unchanged.
    /// </summary>
    static Route Gear(int kind, Sub first = Sub.Main) => new(
        Category.Bag,
        [Sub.Main, first, kind switch { 1 => Sub.Weapon, 2 => Sub.Core, 3 => Sub.Ring, _ => Sub.Main }],
        () => OpenGear(kind));

    /// <summary>
    /// The contents of a group that have to be open, in the order they are checked, and the way there.
    /// </summary>
    internal sealed record Route(Category? Group, Sub[] Contents, Action? Open);
}
