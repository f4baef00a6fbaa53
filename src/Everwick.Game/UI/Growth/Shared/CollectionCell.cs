namespace Everwick.Game;

/// <summary>A piece of a collection: its framed picture with level and marks, over a bar of its spare copies.</summary>
/// <param name="showsCopies">Off for a cell that only says what the piece is.</param>
public sealed class CollectionCell(float size, bool showsCopies) : View
{
    const float SmallestWithText = 128;

    Bar countBar = null!;
    Widget equipObj = null!;
    Widget newObj = null!;
    Widget pickObj = null!;
    Badge alertObj = null!;

    public ItemCell Frame { get; private set; } = null!;

    /// <summary>Chosen as one of several.</summary>
    public bool IsPicked
    {
        get => pickObj.Active;
        set => pickObj.Active = value;
    }

    public void Show(string iconPath, int grade, int level, int limit, double count)
    {
        var composeCount = DataManager.Instance.equipmentComposeCount;
        Frame.Show(iconPath, grade);
        Frame.Dimmed = level == 0;
        Frame.TopLeft.Text = level > 0 && size >= SmallestWithText ? level.ToLevelString() : "";
        Frame.TopRight.Text = limit > 0 ? $"+{limit}" : "";
        countBar.Amount = (float)count / composeCount;
        countBar.Text = $"{count.ToCurrencyString()}/{composeCount}";
        countBar.Color = count >= composeCount ? Theme.Confirm : Theme.Sky;
    }

    public void Mark(bool isWorn, bool isNew, bool canBreakLimit) =>
        (equipObj.Active, newObj.Active, alertObj.Active) = (isWorn, isNew, canBreakLimit);

    protected override Widget Layout()
    {
        // The tick sits in a corner of its own, clear of the marks at the sides, which still say new or worn.
        Frame = new ItemCell(size).With(
            pickObj = new Box(Theme.Ink.Faded(0.45f), Theme.Corner).Edged(Theme.Confirm).Covering().Hidden()
                .With(new Box(Theme.Confirm, 999).Edged(Theme.Ink, 4).Sized(size * 0.3f)
                    .With(Kit.Symbol("check", size * 0.2f)).Pinned(Engine.Anchor.BottomRight, 6, 6)),
            equipObj = Kit.WornMark().Pinned(Engine.Anchor.Left, x: -6),
            newObj = Kit.NewMark().Pinned(Engine.Anchor.Right, x: -8),
            Kit.Badge(out alertObj).Pinned(Engine.Anchor.TopRight, -12, -12));
        Kit.Bar(out countBar, Theme.Sky, 32).Active = showsCopies;
        return Kit.Column(Frame, countBar).Spaced(4).Wide(size);
    }
}
