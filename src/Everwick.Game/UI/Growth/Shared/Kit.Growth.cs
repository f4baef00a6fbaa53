namespace Everwick.Game;

partial class Kit
{
    /// <summary>Something between two arrows; it stays in the middle when one of them is hidden.</summary>
    public static Widget Pager(out ButtonUtil left, Action onLeft, out ButtonUtil right, Action onRight, Widget content) =>
        Stack(
            content,
            left = IconButton("chevron_left", onLeft).At(Anchor.Left).Named("button_left"),
            right = IconButton("chevron_right", onRight).At(Anchor.Right).Named("button_right")).FillX();

    /// <summary>A well under a small gold heading.</summary>
    public static Box Section(string key, params ReadOnlySpan<Node> children) => Section(Caption(key), children);

    public static Box Section(out Label heading, params ReadOnlySpan<Node> children) =>
        Section(Caption(out heading), children);

    static Box Section(Label heading, ReadOnlySpan<Node> children) =>
        Well([heading.Colored(Theme.Gold).Left(), .. children]).Spaced(4).Padded(24, 16);
}
