namespace Everwick.Game;

partial class Kit
{
    const float NarrowestButton = 280;

    /// <summary>A button with a fixed caption: green, unless given another colour.</summary>
    public static ButtonUtil Button(string key, Action onClick, Color? color = null) =>
        Captioned(Text(key).Outlined(), onClick, color);

    /// <summary>A button whose caption is set with <see cref="ButtonUtil.SetText"/>.</summary>
    public static ButtonUtil Button(out ButtonUtil button, Action onClick, Color? color = null) =>
        button = Captioned(Text(out _).Outlined(), onClick, color);

    /// <summary>A button with a price under its caption, which turns red while the button is disabled.</summary>
    public static ButtonUtil PriceButton(out ButtonUtil button, string key, Action onClick, Color? color = null)
    {
        button = Button(key, onClick, color).High(120).Spaced(0);
        button.cost = button.Add(new CostItem(CostItem.Form.Price));
        button.cashText = button.Add(Text(out _).Outlined().Hidden());
        return button;
    }

    /// <summary>A square button with one of the interface's icons.</summary>
    public static ButtonUtil IconButton(string symbol, Action onClick, Color? color = null, float size = 88) =>
        new ButtonUtil(onClick) { Face = color ?? Theme.Edge }.Sized(size).With(Symbol(symbol, size * 0.56f));

    /// <summary>Makes anything a button: it shrinks when pressed, but gets no face.</summary>
    public static ButtonUtil Pressable(Action onClick, Widget content)
    {
        var button = new ButtonUtil(onClick).Sized(content.Width, content.Height);
        return button.With(content.Fill());
    }

    /// <summary>Makes the button name the reward that it stands for while it is held, as every reward does.</summary>
    public static ButtonUtil Naming(this ButtonUtil button, CostItem reward)
    {
        button.heldReward = reward;
        return button;
    }

    /// <summary>
    /// Repeats the button's action while it is held. <paramref name="onComplete"/> runs once at the end of each press,
    /// also when the button is disabled or hidden before the release.
    /// </summary>
    public static ButtonUtil Holdable(this ButtonUtil button, Action? onComplete = null)
    {
        (button.countTimeDatas, button.continueStartTime) = (ButtonUtil.CountTime.Usual, 0.15f);
        button.completeCallback = onComplete;
        return button;
    }

    public static TabButtonParent Tabs(
        out TabButtonParent tabs, Action<int>? onClick, params ReadOnlySpan<Node> buttons) =>
        tabs = new TabButtonParent { clickEvent = onClick }.With(buttons);

    /// <summary>
    /// A tab named "tab_" and its id. Without a key, its caption comes from <see cref="TabButton.SetName"/>.
    /// </summary>
    public static TabButton Tab(int id, string? key = null) =>
        new TabButton(id, key is null ? Text(out _) : Text(key)).Named($"tab_{id}");

    /// <summary>A sliding on/off switch.</summary>
    public static ToggleButton Toggle(out ToggleButton toggle, Action<bool>? onChange) =>
        toggle = new ToggleButton(Switch(Theme.Confirm, Anchor.Right), Switch(Theme.Well, Anchor.Left), onChange);

    public static ToggleButton CheckBox(out ToggleButton toggle, Action<bool>? onChange) =>
        toggle = new ToggleButton(CheckFrame().With(Symbol("check")), CheckFrame(), onChange);

    public static Slider Slider(out Slider slider, Action<float> onChange) => slider = new Slider(onChange);

    static ButtonUtil Captioned(Label caption, Action onClick, Color? color) =>
        new ButtonUtil(onClick) { Face = color ?? Theme.Confirm, text = caption, Flow = Flow.Column }
            .Sized(NarrowestButton, Theme.ButtonHeight).Padded(new Edges(20, 4, 20, 12)).With(caption);

    static Box Switch(Color track, Anchor side) =>
        new Box(track, 999).Edged(Theme.Ink, 5).Sized(128, 72).Inset(top: 8, bottom: 8)
            .With(
                new Box(side == Anchor.Left ? Theme.DimText : Theme.Text, 999).Edged(Theme.Ink, 5).Sized(72).At(side));

    static Box CheckFrame() => new Box(Theme.Well, 16).Edged(Theme.Edge, 4).Sized(72).Inset(8, 8, 8, 8);
}
