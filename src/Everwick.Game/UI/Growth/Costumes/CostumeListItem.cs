namespace Everwick.Game;

/// <summary>One costume piece.</summary>
/// <param name="inList">Adds the bar of copies and the marks.</param>
/// <param name="ofAnother">Worn by another player, whom the viewer's locks don't concern.</param>
public sealed class CostumeListItem(float size, bool inList = true, bool ofAnother = false)
    : ListItem<CostumeList.Data>
{
    Widget lockObj = null!;

    public CollectionCell cell { get; } = new(size, showsCopies: inList);

    public override void SetData(CostumeList.Data data)
    {
        base.SetData(data);
        var hub = DataManager.Instance;
        ShowCopies(data.count);
        lockObj.Active = !ofAnother && !hub.IsUnlock(data.info.Open_Type, data.info.Open_Value);
        if (inList)
            cell.Mark(data.isEquip, data.level > 0 && hub.IsNewCostume(data.id, data.parts), data.isAvaliableLimit());
    }

    /// <summary>Shows the piece as material for composing, with the copies that are not set aside yet.</summary>
    public void ShowAsMaterial(int copiesLeft, bool isUsable, bool isPicked)
    {
        ShowCopies(copiesLeft);
        cell.Mark(data.isEquip, isNew: false, canBreakLimit: false);
        (cell.Frame.Dimmed, cell.IsPicked) = (!isUsable, isPicked);
    }

    public override void Focus(bool focus) => cell.Frame.Selected = focus;

    protected override Widget Layout()
    {
        lockObj = cell.Frame.Add(Kit.Symbol("lock").Hidden());
        return inList ? new ButtonUtil(ClickItem).With(cell) : cell;
    }

    void ShowCopies(int count) => cell.Show(data.GetIconResourcePath(), data.info.Grade, data.level, data.limit, count);
}
