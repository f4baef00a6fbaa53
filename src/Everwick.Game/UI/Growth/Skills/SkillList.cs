namespace Everwick.Game;

/// <summary>A collection of skills, or the six slots of a set.</summary>
public sealed partial class SkillList : CustomList<SkillList.Data>
{
    SkillList(Func<SkillListItem> cell, int columns, bool scrolls) : base(cell, columns, scrolls)
    {
    }

    public static SkillList Collection() => new(() => new(148), columns: 6, scrolls: true);

    /// <param name="isChooser">Points at the slots that can take a skill.</param>
    /// <param name="ofAnother">The set of another player, which none of the viewer's locks cover.</param>
    public static SkillList Slots(float size, bool isChooser = false, bool ofAnother = false)
    {
        var form = ofAnother ? SkillListItem.Form.OthersSlot
            : isChooser ? SkillListItem.Form.SlotToChoose
            : SkillListItem.Form.Slot;
        var list = new SkillList(() => new(size, form), columns: 0, scrolls: false);
        list.listParent.Spaced(8);
        return list;
    }

    public void CheckContentsLock() => listItems.ForEach(row => ((SkillListItem)row).CheckLock());
}
