namespace Everwick.Game;

partial class Kit
{
    /// <summary>Something between two arrows; it stays in the middle when one of them is hidden.</summary>
    public static Widget Pager(
        out ButtonUtil left, Action onLeft, out ButtonUtil right, Action onRight, Widget content) =>
        Stack(
            content,
            left = IconButton("chevron_left", onLeft).At(Anchor.Left).Named("button_left"),
            right = IconButton("chevron_right", onRight).At(Anchor.Right).Named("button_right")).FillX();

    /// <summary>A well under a small gold heading.</summary>
    public static Box Section(string key, params ReadOnlySpan<Node> children) => Section(Caption(key), children);

    public static Box Section(out Label heading, params ReadOnlySpan<Node> children) =>
        Section(Caption(out heading), children);

    /// <summary>A hidden tick for what the hero wears.</summary>
    public static Box WornMark() =>
        new Box(Theme.Well, 999).Edged(Theme.Confirm, 4).Sized(48).With(Symbol("check", 32)).Hidden();

    public static Box WornLabel() =>
        Pill(Symbol("check", 40), Text("Bag/Mark/Equipped").Colored(Theme.Confirm)).Padded(24, 12);

    /// <summary>A hidden tag for what the player has not looked at yet.</summary>
    /// <remarks>The word keeps clear of the round ends, which would otherwise read as brackets around it.</remarks>
    public static Box NewMark() =>
        Pill(Caption("Bag/Mark/New").InSize(Label.SmallestReadable).Colored(Theme.Text).Outlined())
            .Tinted(Theme.Accent).Edged(Theme.Ink, 4).Padded(18, 2).Hidden();

    /// <summary>A hidden page that lies over its parent until its close button is pressed.</summary>
    public static Box Overleaf(out Box page, string titleKey, Action onClose, Widget content) =>
        Leaf(out page, titleKey, onClose, content).Covering();

    /// <summary>A hidden page with a title and a close button, as high as what it holds.</summary>
    public static Box Leaf(out Box page, string titleKey, Action onClose, Widget content) =>
        page = Well(Row(Heading(titleKey).Left().Inset(left: 16), CloseButton(onClose)), content)
            .Edged(Theme.Edge, 4).Gathered(Anchor.Top).Blocking().Hidden();

    /// <summary>Closes a part of a screen; quieter than the button that closes a dialog.</summary>
    public static ButtonUtil CloseButton(Action onClose) => IconButton("close", onClose).Named("button_close");

    /// <summary>What is given up, an arrow, and what is got for it, each over its number.</summary>
    public static Box Trade(Widget given, out Label givenText, Widget got, out Label gotText) =>
        Well(
            Row(
                Column(given, Heading(out givenText).Colored(Theme.Short)).Wide(240),
                Symbol("arrow_right", 72).Inset(bottom: 64),
                Column(got, Heading(out gotText).Colored(Theme.Confirm)).Wide(240))).Padded(16, 32);

    static Box Section(Label heading, ReadOnlySpan<Node> children) =>
        Well([heading.Colored(Theme.Gold).Left(), .. children]).Spaced(4).Padded(24, 16);
}
