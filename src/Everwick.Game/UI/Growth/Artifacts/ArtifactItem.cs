/*
 * Draws one artifact as a cell. Layout creates the crown and the badge, SetData switches them to
 * match the artifact it is given, and Focus changes nothing but the cell's selection.
 */
namespace Everwick.Game;

/// <summary>One artifact. The main one of its set wears a crown.</summary>
/// <param name="inList">Makes it a button, with a badge.</param>
public sealed partial class ArtifactItem(float size, bool inList = true) : ListItem<ArtifactItem.Data>
{
    readonly ItemCell cell = new(size);
    Image mainObj = null!;
    Badge alert = null!;

    public override void SetData(Data data)
    {
        base.SetData(data);
        cell.Show($"Graphic/Cost/{data.info.Res_Image}", data.info.Grade);
        cell.Bottom.Text = data.level.ToLevelString();
        // Dimmed needs both level 0 and an empty balance, so an artifact at level 0 with 1 copy
        // stays bright.
        cell.Dimmed = data.level == 0 && DataManager.Instance.GetCurrentCost(data.info.Upgrade_Price_Type) == 0;
        mainObj.Active = data.IsMain;
        alert.Active = inList && data.IsAlert();
    }

    public override void Focus(bool focus) => cell.Selected = focus;

    protected override Widget Layout()
    {
        cell.With(mainObj = Kit.Symbol("crown").Pinned(Engine.Anchor.TopLeft, -8, -12), Kit.Badge(out alert));
        return inList ? Kit.Pressable(ClickItem, cell) : cell;
    }
}
