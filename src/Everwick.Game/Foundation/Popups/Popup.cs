namespace Everwick.Game;

/// <summary>A dialog. <see cref="PopupManager"/> opens it on top of the game and takes it back into a pool.</summary>
public abstract class Popup : View
{
    const float showDuration = 0.3f;
    const float stepDuration = 0.125f;

    /// <summary>How much the box swells, and for how long, to show one who pressed beside it where it is.</summary>
    internal const float EyeSwell = 0.06f;
    internal const float EyeDuration = 0.3f;

    static readonly Vector2 showInitPos = new(0, -100);
    static readonly Vector2 stepInitPos = new(0, 24);

    Action? closeCallback;
    bool init;

    /// <summary>Where the panel's top stands, in the room that it had then; none until it is laid out open.</summary>
    (float Top, float Room)? standing;

    protected Popup() => IsLayer = true;

    /// <summary>The panel that slides in: the layout's "show_obj", which every kit dialog has.</summary>
    protected Widget? showObj => field ??= Find("show_obj") as Widget;

    /// <summary>Takes the tutorial's focus frame away while this popup is on top.</summary>
    public virtual bool noBlock => false;

    /// <summary>How high from the screen's foot the panel keeps clear: what stands there while it is open.</summary>
    protected virtual float Foot => 0;

    /// <summary>A notice that passes by itself, such as a banner, rather than a dialog to answer.</summary>
    public virtual bool isPassing => false;

    public bool openTween { get; private set; }

    /// <summary>One-time set-up, before the first opening.</summary>
    public virtual void Init() => init = true;

    public virtual void Open() => Open(null);

    public virtual void Open(Action? closeCallback)
    {
        if (!init)
            Init();

        if (showObj is { } panel)
        {
            Unpin(panel);
            SlideIn(panel);
        }

        if (noBlock)
            PopupManager.Instance.HideBlockRaycast();

        this.closeCallback = closeCallback;
    }

    public virtual void OpenComplete()
    {
        UIManager.Existing?.UpdateRemainingGuide();
        openTween = false;
    }

    public virtual void UpdatePopup()
    {
        FindAll<ChartContentsLock>(includeHidden: true).ForEach(lockButton => lockButton.CheckLock());
    }

    /// <summary>The back key: closes this popup, or first a layer that it has open over itself.</summary>
    public virtual void Back() => Close();

    public virtual void Close()
    {
        CloseComplete();
        ContentLockManager.Existing?.UpdateContents();
    }

    public virtual void CloseComplete()
    {
        PopupManager.Instance.CloseComplete(this);
        closeCallback?.Invoke();
    }

    protected override void DrawEye()
    {
        if ((Core ?? showObj) is not { } box)
            return;

        Tween.Value(box, 0, 1, EyeDuration, t => box.Scale = new(1 + EyeSwell * MathF.Sin(t * MathF.PI)), Ease.Linear)
            .Unscaled();
    }

    /// <summary>How many popups this window counts as.</summary>
    public virtual int PopupCount() => 1;

    /// <summary>
    /// A dialog opens centred on what it first holds, and stays where it stands while the player works in it: what its
    /// content gains or loses later grows or shrinks its lower edge, and it moves up only as far as it must to stay on
    /// the screen.
    /// </summary>
    protected override void OnArranged()
    {
        base.OnArranged();
        if (showObj is not { Active: true, Parent: Widget room } panel || panel.Size.Y <= 0)
            return;

        var (height, roomHeight) = (panel.Size.Y, room.Size.Y - room.Padding.Vertical);
        if (standing is not { } stood || stood.Room != roomHeight)
            standing = stood = ((roomHeight - height) / 2, roomHeight);

        // The banner that rises over the frame stays on the screen, and the panel keeps off what stands at the
        // screen's foot while the two fit together. One taller than the screen stays centred, as it opened.
        var head = panel.Find<DialogFrame>() is null ? 0 : DialogFrame.BannerRise;
        var floor = head + height <= roomHeight - Foot ? roomHeight - Foot : roomHeight;
        var top = head + height > floor ? (roomHeight - height) / 2 : Math.Clamp(stood.Top, head, floor - height);
        (panel.Anchor, panel.Margin) = (Engine.Anchor.Top, new(0, top, 0, 0));
    }

    void Unpin(Widget panel)
    {
        standing = null;
        (panel.Anchor, panel.Margin) = (null, 0);
    }

    void SlideIn(Node panel)
    {
        openTween = true;
        panel.KillTweens();
        panel.Position = showInitPos;
        panel.MoveTo(stepInitPos, showDuration).Unscaled().OnComplete(() =>
            panel.MoveTo(Vector2.Zero, stepDuration, Ease.InQuad).Unscaled().OnComplete(OpenComplete));
    }
}
