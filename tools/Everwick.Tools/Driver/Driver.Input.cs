namespace Everwick.Tools;

// Everything here goes through the real hit test: what is covered, hidden or off screen can't be pressed.
partial class Driver
{
    /// <summary>How long a player waits for a button to come up from under a fade or an overlay.</summary>
    const double Patience = 3;

    const int DragSteps = 8;

    public bool Sees(string path) => World.Root.Find(path) is not null;

    /// <summary>The plain text of every label at or under a path, or on the whole screen.</summary>
    public List<string> Texts(string? path = null) =>
    [
        .. (path is null ? World.Root : Get<Node>(path)).FindAll<Label>()
            .Select(label => RichText.Plain(label.Text)).Where(text => text.Length > 0),
    ];

    /// <summary>The frontmost shown object at a path.</summary>
    public T Get<T>(string path) where T : Node =>
        World.Root.FindAll(path).OfType<T>().LastOrDefault()
            ?? throw new InvalidOperationException($"Nothing is shown at \"{path}\".");

    /// <summary>Whether a press would reach the object now, after scrolling to it if need be.</summary>
    public bool CanTap(string path) => Reachable(path) is not null;

    /// <summary>Whether a press would reach the object now and count: a player would see it and tap it.</summary>
    public bool Counts(string path) => Reachable(path) is { } point && !World.Input.WouldGoToNothing(point);

    /// <summary>
    /// Taps an object where it stands once a press there would count: what the game has just brought up by itself may
    /// still be sliding into place, and a player aims at where they see it.
    /// </summary>
    public Driver Tap(string path)
    {
        PointAt(path);
        return Tap(WhenCounting(() => Reachable(path)) ?? PointAt(path));
    }

    public Driver Tap(Widget widget) =>
        TryTap(widget) ? this : throw new InvalidOperationException($"{widget} can't be pressed.");

    /// <summary>
    /// Taps a widget once a press on it would count, unless it has gone out of reach meanwhile: a list that answers a
    /// claim sorts its rows again, and the service's answer comes in its own time.
    /// </summary>
    public bool TryTap(Widget widget)
    {
        LetLayerGo();
        if (WhenCounting(() => Reach(widget)) is not { } point)
            return false;

        Tap(point);
        return true;
    }

    /// <summary>
    /// Where an object stands once a press on it would count, looking again at each step as a player's eye follows
    /// it: a dialog that has just come up slides into place, and takes no tap on its close until it could be seen.
    /// </summary>
    Vector2? WhenCounting(Func<Vector2?> reach)
    {
        Vector2? point = null;
        TryWaitUntil(() => (point = reach()) is { } now && !World.Input.WouldGoToNothing(now), 1);
        return point;
    }

    /// <summary>Clicks a canvas point, and lets what that opens arrive.</summary>
    public Driver Tap(Vector2 point) => Down(point).Up(point);

    public Driver Hold(string path, double seconds)
    {
        var point = PointAt(path);
        return Down(point).Wait(seconds).Up(point);
    }

    /// <summary>
    /// Presses an object and moves by an offset, +y up. Without <paramref name="release"/>, follow with
    /// <see cref="Up"/>.
    /// </summary>
    public Driver Drag(string path, Vector2 offset, bool release = true)
    {
        var start = PointAt(path);
        Down(start);
        for (var i = 1; i <= DragSteps; i++)
        {
            World.Input.PointerMove(start + offset * i / DragSteps);
            Step();
        }

        return release ? Up() : this;
    }

    /// <summary>
    /// Presses a canvas point. Like a player, it first lets a layer that it has just tapped away go by, which would
    /// take a press that follows at once as one more tap for itself, sees a layer that went by itself gone, and sees
    /// one that the game has just brought up by itself before pressing it.
    /// </summary>
    public Driver Down(Vector2 point)
    {
        LetLayerGo();
        TryWaitUntil(() => !World.Input.WouldGoToNothing(point), 1);
        World.Input.PointerDown(point);
        return Step();
    }

    public Driver Up(Vector2? point = null)
    {
        World.Bind();
        World.Input.PointerUp(point ?? Input.PointerPosition);
        return Step(2);
    }

    /// <summary>Clicks into a text field and replaces what it holds.</summary>
    public Driver Type(string path, string text)
    {
        Tap(path);
        for (var left = World.Input.Focus?.Text.Length ?? 0; left > 0; left--)
            World.Input.Press(Key.Backspace);

        World.Input.Type(text);
        return Step();
    }

    /// <summary>Presses a key. The back key waits, as a player would, until what just came up could be seen.</summary>
    public Driver Press(Key key)
    {
        if (key == Key.Back)
            TryWaitUntil(() => PopupManager.Existing?.GetCurrentPopup() is not { IsUnseen: true }, 1);

        World.Input.Press(key);
        return Step(2);
    }

    /// <summary>
    /// The point at which a widget can be pressed, scrolling it into view as a player would; none if it can't be.
    /// </summary>
    public Vector2? Reach(Widget widget)
    {
        World.Bind();
        for (var view = widget.Parent?.FindInParents<ScrollView>(); view
            is not null; view = view.Parent?.FindInParents<ScrollView>())
        {
            if (!view.Locked && !Hits(widget))
                view.Reveal(widget);
        }

        return Hits(widget) ? widget.WorldPosition : null;
    }

    static bool Hits(Widget widget)
    {
        var point = widget.WorldPosition;
        if (Math.Abs(point.X) > Screen.Width / 2 || Math.Abs(point.Y) > Screen.Height / 2)
            return false;

        for (Node? hit = InputQueue.HitTest(point); hit is not null; hit = hit.Parent)
        {
            if (hit == widget)
                return true;
        }

        return false;
    }

    Vector2? Reachable(string path) =>
        World.Root.FindAll(path).OfType<Widget>().Select(Reach).FirstOrDefault(point => point is not null);

    /// <summary>Waits out the moment after a layer has gone in which a press would be one more tap for it.</summary>
    void LetLayerGo() => TryWaitUntil(() => !World.Input.LayerJustWent, 1);

    Vector2 PointAt(string path)
    {
        LetLayerGo();
        if (TryWaitUntil(() => CanTap(path), Patience))
            return Reachable(path)!.Value;

        var target = Get<Widget>(path);
        throw new InvalidOperationException(
            $"\"{path}\" can't be pressed: the pointer meets "
            + $"{InputQueue.HitTest(target.WorldPosition)?.ToString() ?? "nothing"}.");
    }
}
