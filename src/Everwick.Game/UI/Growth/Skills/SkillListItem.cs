namespace Everwick.Game;

/// <summary>A skill in the frame of its grade, or an empty slot.</summary>
public sealed partial class SkillListItem(float size, SkillListItem.Form form = SkillListItem.Form.Entry)
    : ListItem<SkillList.Data>
{
    public enum Form
    {
        /// <summary>One of a collection: with its copies and all its marks.</summary>
        Entry,

        /// <summary>The skill that a view is about: with its copies, and nothing to press.</summary>
        Subject,

        /// <summary>A slot of a set, behind that slot's lock.</summary>
        Slot,

        /// <summary>A slot with an arrow over it while it is open.</summary>
        SlotToChoose,

        /// <summary>A slot of another player's set: their skill at their level, behind none of the viewer's locks.</summary>
        OthersSlot,
    }

    bool IsSlot => form is Form.Slot or Form.SlotToChoose or Form.OthersSlot;

    public override void SetData(SkillList.Data data)
    {
        base.SetData(data);
        contentsLock?.SetSubCategory(Chart.ContentsSubCategory.Slot_1 + data.idx);
        equipEnableArrow.Active = form == Form.SlotToChoose && !contentsLock!.isLock;

        var (info, isOwned) = (data.limitInfo, data.level > 0);
        cell.Show(data.IsEmpty ? null : $"Graphic/Skill/{info.Skill_Icon}", info.Grade);
        (noneObj.Active, cell.Dimmed) = (data.IsEmpty, !isOwned);
        attributeImage.Sprite = GameManager.GetSkillAttributeInfo(info.Skill_Property)?.sprite;
        attributeImage.Active = attributeImage.Sprite is not null && !IsSlot;
        cell.TopLeft.Text = isOwned ? LevelText() : "";
        cell.TopRight.Text = isOwned && !IsSlot ? $"+{info.Limit}" : "";
        ShowCopies();
        ShowMarks(form == Form.Entry && isOwned);
    }

    public void CheckLock() => contentsLock?.CheckLock();

    public override void Focus(bool focus) => cell.Selected = focus && form == Form.Entry;

    string LevelText()
    {
        // The viewer's bonuses raise the viewer's skills, not another player's.
        var bonus = form == Form.OthersSlot
            ? 0
            : StatusManager.Instance.GetSkillLevelUp(data.limitInfo.Skill_Property, data.limitInfo.Grade);
        return data.level.ToLevelString() + (bonus > 0 ? $"<color=#00ff00>(+{bonus})</color>" : "");
    }

    void ShowCopies()
    {
        countBar.Active = !IsSlot;
        countBar.Amount = data.HasLimitLeft ? (float)data.count / (float)data.needLimitCount : 1;
        countBar.Color =
            !data.HasLimitLeft ? Theme.Edge : data.count >= data.needLimitCount ? Theme.Confirm : Theme.Sky;
        countBar.Text = data.HasLimitLeft ? $"{data.count}/{data.needLimitCount}" : $"{data.count}";
    }

    void ShowMarks(bool show)
    {
        alert.Active = show && (data.CanBreakLimit || data.isAvailableUnlockPotential());
        equipObj.Active = show && DataManager.Instance.IsEquipSkill(data.id);
        newObj.Active = show && !equipObj.Active && DataManager.Instance.IsNewSkill(data.id);
    }
}
