using static Everwick.Game.Chart.MissionType;
using Gear = Everwick.Game.EquipmentList.Type;
using Progress = Everwick.Game.User.MissionProgressType;
using Side = Everwick.Game.GuideTooltip.Direction;

namespace Everwick.Game;

// A row names its object by a fixed path, but which stage, item or button is meant depends on the player's state.
partial class GuideTooltipManager
{
    const string Slot = "{0}";
    const string StageReward = "button_reward";
    const string StageProgress = "button_progress";

    /// <summary>The player has been shown the raid's help.</summary>
    bool isShowRaidTooltip;

    static bool IsInRaidLobby => FindTarget("PopupRaid") is not null;

    static PopupStageSelect? StagePopup => Popups.GetCurrentPopup<PopupStageSelect>();

    /// <summary>
    /// The path to search for a row; empty while the row has no object. It may also turn the row's hand.
    /// </summary>
    public static string GetTargetString(Chart.MissionType type, int id, Chart.TutorialInfo info)
    {
        var path = info.Target;
        return type switch
        {
            Menu_Touch when id == (int)Chart.MenuTouchType.WeaponInfo =>
                Fill(path, Hub.GetEquipmentListDatas(Gear.Weapon).FindLastIndex(weapon => weapon.level > 0)),
            Main_Stage_Enter or Main_Stage_Clear when !info.Mission_Complete && IsOutOfReach(id) => "",
            Main_Stage_Clear when !path.Contains(Slot) && IsFightingBoss() => "",
            Main_Stage_Enter or Main_Stage_Clear => Fill(path, id - 1),
            Growth_StatGrow_Level or Growth_LevelStatGrow_Level => StatPath(info, 0),
            Growth_Treasure_Level or Growth_Treasure_Level_Count =>
                StatPath(info, Hub.GetGrowthRuneDatas().Find(rune => rune.count > 0)?.idx ?? 0),
            Equipment_Weapon_Level => GearPath(info, Gear.Weapon, toWear: false),
            Equipment_Core_Level => GearPath(info, Gear.Core, toWear: false),
            Equipment_Weapon_Equip => GearPath(info, Gear.Weapon, toWear: true),
            Equipment_Core_Equip => GearPath(info, Gear.Core, toWear: true),
            Equipment_Ring_Equip => GearPath(info, Gear.Ring, toWear: true),
            Equipment_Combine_Count when path.Contains("button_compose_all") && GearPanel?.CanComposeAll() == false =>
                "",
            Costume_Equip => CostumePath(path),
            Equipment_Avatar_Level or Equipment_Avatar_Limit_Level when IsOnOtherAvatar(path, id) => "",
            Skill_Level or Skill_Level_Count or Skill_Equip => SkillPath(info, toEquip: type == Skill_Equip),
            Dungeon_Clear when path.Contains("normal/button_enter") && IsOnOtherDungeon(id) => "",
            StageMission_Clear => path.Replace(StageReward, StageMissionButton()),
            _ => path,
        };
    }

    public static double ScoreToEnter(int stage) =>
        new StageSelectList.Data(Hub.GetStageData(BattleManager.Type.Normal, stage)!).battleScore;

    /// <summary>What has to be pressed before a row's own object is of any use.</summary>
    Widget? FindDetour(Chart.MissionType type, int id, Chart.TutorialInfo row) => type switch
    {
        Main_Stage_Enter or Main_Stage_Clear when row.Target.Contains("stage_select_frame") => FindChapterArrow(id),
        NickName_Setting when Popups.GetCurrentPopup<PopupNickname>() is { } popup =>
            FindTarget(popup.InputIsChanged ? "user_name/InputField" : "change/bt_ok"),
        Raid_Knight_Clear_Count => FindRaidStep(),
        _ => null,
    };

    /// <summary>Whether a row that was found keeps the pointer, although later ones may be on screen too.</summary>
    static bool EndsSearch(Chart.MissionType type, int id, Chart.TutorialInfo row) => type switch
    {
        Dungeon_Clear => row.Step == 2,
        Skill_Equip => row.Step == 3 || IsOnOtherSkill(),
        Main_Stage_Enter or Main_Stage_Clear => row.Target.Contains(Slot) && StagePopup?.GetCurrentData()?.stage != id,
        _ => false,
    };

    static string Fill(string path, int index) => index < 0 ? path : path.Replace(Slot, index.ToInvariant());

    /// <summary>The way would end in a refusal, so the pointer's coming is the sign that the knight is ready.</summary>
    static bool IsOutOfReach(int stage) => ScoreToEnter(stage) > StatusManager.Instance.BattleScore.Value;

    static bool IsFightingBoss() =>
        BattleManager.Existing is { type: BattleManager.Type.Normal, stageInfo.Stage_Type: Chart.StageType.Boss };

    static string StageMissionButton()
    {
        var missions = BattleManager.Existing?.GetStageMissionDatas() ?? [];

        // The box offers a retry only after what was earned has been claimed.
        return missions.Exists(mission => mission.progress == Progress.Complete) ? StageReward
            : missions.Exists(mission => mission.progress == Progress.Failed) ? "button_retry"
            : StageProgress;
    }

    /// <param name="index">Takes the place of the path's "0".</param>
    static string StatPath(Chart.TutorialInfo info, int index)
    {
        if (!info.Target.Contains("/button_enable"))
            return info.Target;

        info.Msg_Position = Side.Left;
        return info.Target.Replace("0", index.ToInvariant());
    }

    static bool IsOnOtherDungeon(int type) =>
        Popups.GetCurrentPopup<PopupDungeonDetail>() is { } detail && (int)detail.GetDungeonType() != type;

    /// <summary>The help comes first, then a room, and from the room the search for a match.</summary>
    Widget? FindRaidStep()
    {
        if (FindTarget($"{nameof(PopupTip)}/close") is { } close)
        {
            isShowRaidTooltip = true;
            return close;
        }

        return !IsInRaidLobby ? null
            : !isShowRaidTooltip ? FindTarget("match/info_button")
            : FindTarget("joined/bt_match") ?? FindTarget("no_join/bt_room");
    }

    /// <summary>The guide's reward waits outside the raid's lobby, which asks before it lets go.</summary>
    static Widget? FindWayOut(Chart.MissionType type) => type == Raid_Knight_Clear_Count && IsInRaidLobby
        ? FindTarget(Popups.IsMessageOpen ? "choice/Button_yes" : "show_obj/close")
        : null;

    static Widget? FindChapterArrow(int stage)
    {
        var chapter = Hub.GetStageData(BattleManager.Type.Normal, stage)?.Chapter_Info;
        if (StagePopup is not { } popup || popup.currentChapter == chapter)
            return null;

        return FindTarget(
            popup.currentChapter < chapter ? "stage_select_frame/button_right" : "stage_select_frame/button_left");
    }
}
