/*
 * Builds a skill cell for the item's forms: marks are laid over a square cell, which is made
 * pressable for Entry and SlotToChoose and covered by a lock for Slot and SlotToChoose.
 */
namespace Everwick.Game;

partial class SkillListItem
{
    ItemCell cell = null!;
    Image attributeImage = null!;
    Bar countBar = null!;
    Widget noneObj = null!;
    Widget equipObj = null!;
    Widget newObj = null!;
    Widget equipEnableArrow = null!;
    Badge alert = null!;
    /// <summary>
    /// Stays null for forms other than Slot and SlotToChoose, as Layout returns before making it.
    /// </summary>
    ChartContentsLock? contentsLock;

    protected override Widget Layout()
    {
        // Several marks are sized from the cell: at size 148 the count bar is 116 wide and the
        // attribute icon about 38.
        Kit.Cell(out cell, size).With(
            noneObj = new Image(Sprite.Load("Graphic/UI/plus")) { Alpha = 0.35f }.Sized(size * 0.4f),
            Kit.Bar(out countBar, Theme.Sky, 32).Wide(size - 32).Pinned(Engine.Anchor.Bottom, y: -8),
            Kit.Icon(out attributeImage, size * 0.26f).Pinned(Engine.Anchor.BottomLeft, 6, 22),
            equipObj = Kit.Symbol("check", 44).Pinned(Engine.Anchor.BottomRight, 4, 22),
            newObj = Kit.Caption("Skill/Desc/New").Colored(Theme.Gold).Outlined()
                .Pinned(Engine.Anchor.BottomRight, 10, 22),
            equipEnableArrow = Kit.Symbol("arrow_down", 64).Pinned(Engine.Anchor.Top, y: -72),
            Kit.Badge(out alert).Pinned(Engine.Anchor.TopRight, -14, -14));

        var face = form is Form.Entry or Form.SlotToChoose ? Kit.Pressable(ClickItem, cell) : (Widget)cell;
        if (form is not (Form.Slot or Form.SlotToChoose))
            return face;

        var locked = new ItemCell(size) { Dimmed = true }.With(Kit.Symbol("lock", size * 0.4f));
        contentsLock = new(Chart.ContentsCategory.Skill, Chart.ContentsSubCategory.Slot_1, null, locked);
        return Kit.Stack(face, contentsLock.Covering());
    }
}
