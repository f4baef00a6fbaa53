namespace Everwick.Game;

/// <summary>
/// The pieces that screens are made of. A piece that code changes later comes with an <c>out</c> parameter; a text
/// parameter is a text key. Containers are as wide as their room and as high as their content.
/// </summary>
public static partial class Kit
{
    public static Widget Row(params ReadOnlySpan<Node> children) => Line(Flow.Row, children);

    public static Widget Column(params ReadOnlySpan<Node> children) => Line(Flow.Column, children);

    /// <summary>Children one over the other; as large as the largest.</summary>
    public static Widget Stack(params ReadOnlySpan<Node> children) => new Widget().With(children);

    public static Widget Grid(int columns, params ReadOnlySpan<Node> children) =>
        new Widget { Flow = Flow.Grid, Columns = columns, Gap = Theme.Gap }.FillX().With(children);

    /// <summary>Takes up what a row or column has left, pushing its neighbours apart.</summary>
    public static Widget Spacer() => new Widget().Fill();

    public static Box Divider() => new Box(Theme.Edge.Faded(0.6f), 2).Sized(Length.Fill, 4);

    /// <summary>A sunken column that groups what belongs together.</summary>
    public static Box Well(params ReadOnlySpan<Node> children) => Plate(Theme.Well, Flow.Column, children);

    /// <summary>A raised row: one entry of a list.</summary>
    public static Box Card(params ReadOnlySpan<Node> children) => Plate(Theme.Card, Flow.Row, children);

    /// <summary>A see-through column over the fight.</summary>
    public static Box Glass(params ReadOnlySpan<Node> children) => Plate(Theme.Glass, Flow.Column, children).Spaced(8);

    /// <summary>A small round-ended row, as wide as its content.</summary>
    public static Box Pill(params ReadOnlySpan<Node> children) =>
        Plate(Theme.Well, Flow.Row, children).Rounded(999).Snug().Padded(24, 8).Spaced(8);

    /// <summary>A column that scrolls within the height that is left for it.</summary>
    public static ScrollView Scroll(params ReadOnlySpan<Node> children) =>
        new(Column(children)) { ThumbColor = Theme.Edge };

    /// <summary>A sheet that rises from behind the bottom menu, which hides its lower corners.</summary>
    public static Box Panel(params ReadOnlySpan<Node> children) =>
        Plate(Theme.Panel, Flow.Column, children).Rounded(Theme.DialogCorner).Edged(Theme.Ink).Blocking().Opaque()
            .Padded(new Edges(24, 24, 24, Theme.Gap + Theme.DialogCorner)).High(Theme.PanelHeight);

    /// <summary>
    /// A titled window over a dimmed game, out of sight while a shorter one lies in front of it. Without
    /// <paramref name="onClose"/> it has no close button.
    /// </summary>
    public static Widget Dialog(string titleKey, Action? onClose, params ReadOnlySpan<Node> children) =>
        Dialog(Title(titleKey), onClose, children);

    public static Widget Dialog(out Label title, Action? onClose, params ReadOnlySpan<Node> children) =>
        Dialog(Title(out title), onClose, children);

    /// <summary>
    /// Dims the game and swallows the pointer; a click on the dimmed part runs <paramref name="onClick"/>.
    /// </summary>
    public static Widget Scrim(Action? onClick, params ReadOnlySpan<Node> children) =>
        Scrim(new ClickArea(onClick), children);

    static Widget Scrim(ClickArea ground, ReadOnlySpan<Node> children) =>
        Stack(ground.Tinted(Theme.Scrim).Fill().Named("scrim")).With(children).Fill();

    public static Image Icon(string path, float size) => new Image(Sprite.Load(path)).Sized(size);

    public static Image Icon(out Image image, float size) => image = new Image().Sized(size);

    /// <summary>One of the interface's own icons, by its name in "Graphic/UI".</summary>
    public static Image Symbol(string name, float size = 56) => Icon($"Graphic/UI/{name}", size);

    /// <summary>A large symbol in a warm glow, at the head of a notice.</summary>
    public static Widget Emblem(string symbol) =>
        Stack(new Image(Sprite.Load("Graphic/UI/glow")) { Color = Theme.Gold.Faded(0.45f) }.Sized(280),
            Symbol(symbol, 176));

    /// <summary>An icon on a dark tile.</summary>
    public static Box Tile(Widget icon, float size = 128) => new Box(Theme.Well, Theme.Corner).Sized(size).With(icon);

    /// <summary>Turning rays, a glow and sparks, to lie behind something precious.</summary>
    public static Widget Halo(Color color, float size) =>
        Stack(
            new Image(Sprite.Load("Graphic/UI/rays")) { Color = color.Faded(0.55f) }.Fill().With(ObjectTweener.Spin()),
            new Image(Sprite.Load("Graphic/UI/glow")) { Color = color.Faded(0.7f) }.Fill(),
            new Sparkles(color)).Sized(size).Pinned();

    /// <summary>A hidden dot for the parent's upper right corner: red, unless given another colour.</summary>
    public static Badge Badge(out Badge badge, Color? color = null) =>
        badge = new Badge(color ?? Theme.Danger).Pinned(Anchor.TopRight, -6, -6).Hidden();

    /// <summary>A progress bar; <see cref="Game.Bar.Text"/> is written on it.</summary>
    public static Bar Bar(out Bar bar, Color color, float height = 40) => bar = new Bar(color).High(height).FillX();

    public static ItemCell Cell(out ItemCell cell, float size = Theme.CellSize) => cell = new ItemCell(size);

    /// <summary>"old ▶ new", with the new value in green.</summary>
    public static Widget Change(out Label before, out Label after) =>
        Row(Text(out before).Dim(), Symbol("caret_right", 28), Text(out after).Colored(Theme.Confirm)).Spaced(12)
            .Snug();

    public static TextField TextInput(out TextField field, string placeholderKey, int maxLength = 64) =>
        field = new TextField(Heading(out _), Text(placeholderKey).Colored(Theme.Disabled)) { MaxLength = maxLength }
            .Tinted(Theme.Well).Rounded(Theme.Corner).Edged(Theme.Edge, 4).Padded(32, 0)
            .Sized(Length.Fill, Theme.ButtonHeight)
            .Named("InputField");

    public static T Tinted<T>(this T box, Color color) where T : Box
    {
        box.Color = color;
        return box;
    }

    public static T Rounded<T>(this T box, float radius) where T : Box
    {
        box.Radius = radius;
        return box;
    }

    public static T Edged<T>(this T box, Color color, float width = Theme.InkWidth) where T : Box
    {
        (box.BorderColor, box.BorderWidth) = (color, width);
        return box;
    }

    static Widget Line(Flow flow, ReadOnlySpan<Node> children) =>
        new Widget { Flow = flow, Gap = Theme.Gap }.FillX().With(children);

    static Box Plate(Color color, Flow flow, ReadOnlySpan<Node> children) =>
        new Box(color, Theme.Corner) { Flow = flow, Gap = Theme.Gap, Padding = Theme.Gap }.FillX().With(children);

    static Widget Dialog(Label title, Action? onClose, ReadOnlySpan<Node> children)
    {
        var frame = new DialogFrame(title).With(children);
        if (onClose is not null)
        {
            var close = IconButton("close", onClose, Theme.Danger).Pinned(Anchor.TopRight, -8, -32).Named("close");
            close.Dismisses = true;
            frame.Add(close);
        }

        // A dialog stays open while the fight goes on behind it, so its frame is painted again only when it changes.
        // One opened over it dims it whole, banner and all, under its own scrim: the two read as a stack.
        var ground = new ClickArea(onClose) { Dismisses = onClose is not null, IsGround = onClose is not null };
        return Scrim(ground, [Stack(frame.Kept().Named("frame")).Named("show_obj")]);
    }
}
