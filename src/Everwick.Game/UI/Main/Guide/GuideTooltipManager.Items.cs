/*
 * Picks the list entry or button that a guide row about equipment, costumes, avatars or skills
 * points to. GetTargetString calls these methods; they put an index from a Hub list into the row's
 * "{0}", or return an empty path while the row has no object. Cell and button rows complement each
 * other: the cell counts until its entry is selected, then the button does. GearPath and SkillPath
 * also write to the row passed in, so the caller's object changes.
 */
using Gear = Everwick.Game.EquipmentList.Type;
using Side = Everwick.Game.GuideTooltip.Direction;

namespace Everwick.Game;

// Which item or skill of a panel's list the pointer leads to.
partial class GuideTooltipManager
{
    static MainPopupEquipment? GearPanel => UIManager.Instance.GetPopup<MainPopupEquipment>();

    /// <summary>Leads to the best item that is owned and, for wearing, not worn yet.</summary>
    static string GearPath(Chart.TutorialInfo info, Gear kind, bool toWear)
    {
        var isCell = info.Target.Contains(Slot);
        if (!isCell && !info.Target.Contains(toWear ? "button_equipment" : "bg_top_equipment/button_levelup"))
            return info.Target;
        // An index is only valid for the list on screen, so a closed panel or another kind's tab
        // gives no object.
        if (GearPanel is not { } panel || panel.equipmentTabNum != (int)kind)
            return "";

        var items = Hub.GetEquipmentListDatas(kind);
        // Levels are not compared, so "best" rests on the list's order: with levels 3, 5, 0 index
        // 1 wins, or index 0 if that one is worn and toWear is set.
        var best = items.FindLastIndex(item => item.level > 0 && !(toWear && item.isEquip));
        if (best < 0)
            return info.Target;
        // The button acts on the selected item, so it counts only once the best one is selected.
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

        // With neither popup open, shown stays null and id replaces it below, which gives false.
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
        // Without a match the tuple is (0, null); testing the skill keeps that 0 from passing as
        // an index.
        if (SkillToTeach(toEquip) is not (var index, { } skill))
            return info.Target;
        if (panel.currentSelectData?.id == skill.id)
            return "";

        if (index > 4)
            info.Msg_Position = Side.Top;
        return Fill(info.Target, index);
    }

    /// <summary>
    /// Lets EndsSearch hold the pointer on a found row until the skill to equip is selected.
    /// </summary>
    static bool IsOnOtherSkill() =>
        UIManager.Instance.GetPopup<MainPopupSkill>() is { } panel
        && SkillToTeach(toEquip: true).Skill is { } skill && panel.currentSelectData?.id != skill.id;
}
