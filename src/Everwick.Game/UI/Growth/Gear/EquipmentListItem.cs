/*
 * Shows a gear piece in a CollectionCell, which in a list is wrapped in a button and carries
 * marks, while elsewhere, as in Loadout, it stands bare and takes no taps.
 */
namespace Everwick.Game;

/// <summary>One weapon, core or ring.</summary>
/// <param name="inList">Adds the bar of copies and the marks.</param>
public sealed class EquipmentListItem(float size, bool inList = true) : ListItem<EquipmentList.Data>
{
    public CollectionCell cell { get; } = new(size, showsCopies: inList);

    public override void SetData(EquipmentList.Data data)
    {
        base.SetData(data);
        cell.Show(data.GetIconResourcePath(), data.limitInfo.Grade, data.level, data.limitInfo.Limit, data.count);
        cell.Frame.ShowTier(data.limitInfo.Tier);

        // Level 0 means not owned; such a piece gets neither the new mark nor the limit mark.
        var isOwned = data.level > 0;
        if (inList)
            cell.Mark(
                data.isEquip, isOwned && DataManager.Instance.IsNewEquip(data.id), isOwned && data.IsAvailableLimit());
    }

    public override void Focus(bool focus) => cell.Frame.Selected = focus;

    protected override Widget Layout() => inList ? new ButtonUtil(ClickItem).With(cell) : cell;
}
