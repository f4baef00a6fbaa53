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
        new(category, subCategory, button, LockedFace(button))
        {
            sprite = symbol is null ? null : Sprite.Load(symbol.Contains('/') ? symbol : $"Graphic/UI/{symbol}"),
        };

    /// <summary>As <see cref="Gated"/>, with the padlock saying in a word or two what opens the button.</summary>
    public static ChartContentsLock GatedSaying(
        this Widget button, Chart.ContentsCategory category, Chart.ContentsSubCategory subCategory,
            string? symbol = null) =>
        new(category, subCategory, button,
            new Box(Theme.Well, Theme.Corner).Flowing(Flow.Row).Spaced(8).Padded(12, 0)
                .With(Symbol("lock", 40), Text(out var reason).Dim()))
        {
            text = reason,
            isSimpleMessage = true,
            sprite = symbol is null ? null : Sprite.Load(symbol.Contains('/') ? symbol : $"Graphic/UI/{symbol}"),
        };

    /// <summary>What a locked button shows: a locked tab still says what it holds, after its padlock.</summary>
    public static Box LockedFace(Widget button) =>
        button is TabButton { NameKey: { } key }
            ? new Box(Theme.Well, Theme.Corner).Flowing(Flow.Row).Spaced(8).Padded(12, 0)
                .With(Symbol("lock", 40), Text(key).Dim())
            : new Box(Theme.Well, Theme.Corner).With(Symbol("lock", 48));

    /// <summary>A cover for a whole row or card, which says what opens it.</summary>
    public static ChartContentsLock LockCover(
        out ChartContentsLock cover, Chart.ContentsCategory category,
            Chart.ContentsSubCategory subCategory = default) =>
        cover = new ChartContentsLock(
            category, subCategory, null, LockFace(Text(out var reason)))
        { text = reason }.Covering();

    /// <summary>A dark sheet with a padlock and the reason for it.</summary>
    public static Box LockFace(Label reason) =>
        new Box(Theme.LockCover, Theme.Corner).Flowing(Flow.Row).Spaced(Theme.Gap).Padded(32, 0)
            .With(Symbol("lock"), reason.Outlined());
}
