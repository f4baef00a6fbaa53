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

    static PopupStageSelect? StagePopup => Popups.GetCurrentPopup<PopupStageSelect>();

    static MainPopupEquipment? GearPanel => UIManager.Instance.GetPopup<MainPopupEquipment>();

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

    /// <summary>What has to be pressed before a row's own object is of any use.</summary>
    static Widget? FindDetour(Chart.MissionType type, int id, Chart.TutorialInfo row) => type switch
    {
        Main_Stage_Enter or Main_Stage_Clear when row.Target.Contains("stage_select_frame") => FindChapterArrow(id),
        NickName_Setting when Popups.GetCurrentPopup<PopupNickname>() is { } popup =>
            FindTarget(popup.InputIsChanged ? "user_name/InputField" : "change/bt_ok"),

        // TODO: lead through the raid's help, its room and its matching, once the game has the raid lobby.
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
    static bool IsOutOfReach(int stage) =>
        Hub.GetStageData(BattleManager.Type.Normal, stage) is not { } row
        || new StageSelectList.Data(row).battleScore > StatusManager.Instance.BattleScore.Value;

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

    /// <summary>Leads to the best item that is owned and, for wearing, not worn yet.</summary>
    static string GearPath(Chart.TutorialInfo info, Gear kind, bool toWear)
    {
        var isCell = info.Target.Contains(Slot);
        if (!isCell && !info.Target.Contains(toWear ? "button_equipment" : "bg_top_equipment/button_levelup"))
            return info.Target;
        if (GearPanel is not { } panel || panel.equipmentTabNum != (int)kind)
            return "";

        var items = Hub.GetEquipmentListDatas(kind);
        var best = items.FindLastIndex(item => item.level > 0 && !(toWear && item.isEquip));
        if (best < 0)
            return info.Target;
        if (!isCell)
            return panel.currentSelectEquipmentData?.id == items[best].id ? info.Target : "";

        info.Msg_Position = items[best].limitInfo.Grade == 1 ? Side.Left : Side.Top;
        return Fill(info.Target, best);
    }

    /// <summary>Leads to an owned piece, through the tabs of the other parts if this one has none.</summary>
    static string CostumePath(string path)
    {
        if (GearPanel is not { currentSelectCostumeData: { } selected })
            return path;
        if (!path.Contains(Slot))
            return path.Contains("button_equip") && selected.level == 0 ? "" : path;

        var owned = Hub.GetCostumeListDatas(selected.parts).FindLastIndex(piece => piece.level > 0);
        return owned >= 0 ? Fill(path, owned) : selected.parts switch
        {
            Chart.CostumeParts.Weapon => "panel_gear/tab_head",
            Chart.CostumeParts.Head => "panel_gear/tab_body",
            _ => "panel_gear/tab_blade",
        };
    }

    static bool IsOnOtherAvatar(string path, int id)
    {
        if (path.Contains("bg_avatar/button_levelup"))
            return GearPanel is { } panel && panel.GetCurrentAvatarId() != id;

        var shown = Popups.GetCurrentPopup<PopupAvatarLevelup>()?.GetAvatarId()
            ?? Popups.GetCurrentPopup<PopupAvatarLimitup>()?.GetAvatarId();
        return path.Contains("move/button_levelup") && (shown ?? id) != id;
    }

    /// <summary>
    /// The last active skill that is owned and, for equipping, in no slot yet; with its place in the list.
    /// </summary>
    static (int Index, SkillList.Data? Skill) SkillToTeach(bool toEquip) => Hub.GetSkillListDatas()
        .Where(skill => skill.limitInfo.Skill_Type == Chart.SkillType.Active)
        .OrderBy(skill => skill.limitInfo.Sort_Index)
        .Index()
        .LastOrDefault(each => each.Item.level > 0 && !(toEquip && Hub.IsEquipSkill(each.Item.id)));

    static string SkillPath(Chart.TutorialInfo info, bool toEquip)
    {
        info.Action = Chart.TutorialAction.Focus;
        if (!info.Target.Contains(Slot) || UIManager.Instance.GetPopup<MainPopupSkill>() is not { currentTab: 0 } panel)
            return info.Target;
        if (SkillToTeach(toEquip) is not (var index, { } skill))
            return info.Target;
        if (panel.currentSelectData?.id == skill.id)
            return "";

        if (index > 4)
            info.Msg_Position = Side.Top;
        return Fill(info.Target, index);
    }

    static bool IsOnOtherSkill() =>
        UIManager.Instance.GetPopup<MainPopupSkill>() is { } panel
        && SkillToTeach(toEquip: true).Skill is { } skill && panel.currentSelectData?.id != skill.id;

    static bool IsOnOtherDungeon(int type) =>
        Popups.GetCurrentPopup<PopupDungeonDetail>() is { } detail && (int)detail.GetDungeonType() != type;

    static Widget? FindChapterArrow(int stage)
    {
        var chapter = Hub.GetStageData(BattleManager.Type.Normal, stage)?.Chapter_Info;
        if (StagePopup is not { } popup || popup.currentChapter == chapter)
            return null;

        return FindTarget(
            popup.currentChapter < chapter ? "stage_select_frame/button_right" : "stage_select_frame/button_left");
    }
}
