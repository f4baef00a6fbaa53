namespace Everwick.Game;

partial class Kit
{
    /// <summary>
    /// Puts a button or tab behind its content's lock. Popups and menu panels check such locks whenever they refresh.
    /// </summary>
    /// <param name="symbol">The icon with which its opening is announced, if it has no picture of its own.</param>
    public static ChartContentsLock Gated(
        this Widget button, Chart.ContentsCategory category, Chart.ContentsSubCategory subCategory,
            string? symbol = null) =>
        new(category, subCategory, button, new Box(Theme.Well, Theme.Corner).With(Symbol("lock", 48)))
        {
            sprite = symbol is null ? null : Sprite.Load(symbol.Contains('/') ? symbol : $"Graphic/UI/{symbol}"),
        };

    /// <summary>A cover for a whole row or card, which says what opens it.</summary>
    public static ChartContentsLock LockCover(
        out ChartContentsLock cover, Chart.ContentsCategory category,
            Chart.ContentsSubCategory subCategory = default) =>
        cover = new ChartContentsLock(
            category, subCategory, null, LockFace(Text(out var reason)))
        { text = reason }.Covering();

    /// <summary>A dark sheet with a padlock and the reason for it.</summary>
    public static Box LockFace(Label reason) =>
        new Box(Theme.Ink.Faded(0.93f), Theme.Corner).Flowing(Flow.Row).Spaced(Theme.Gap).Padded(32, 0)
            .With(Symbol("lock"), reason.Outlined());
}
