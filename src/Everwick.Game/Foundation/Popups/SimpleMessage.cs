namespace Everwick.Game;

/// <summary>A toast: one short line that stays a moment and fades.</summary>
public sealed class SimpleMessage : View
{
    /// <summary>How long a toast of a few words stands before it fades.</summary>
    const float showTime = 1.8f;

    /// <summary>
    /// How many letters a reader takes in a second: a longer toast, as the word on why the knight went back after a
    /// boss, stands until it could have been read. A letter of the East Asian scripts counts twice, as it says about
    /// as much as a short word.
    /// </summary>
    const float lettersPerSecond = 15;

    const float hideDuration = 0.4f;
    const float UsualInset = 48;

    Label messageText = null!;
    Widget pill = null!;
    Action<SimpleMessage>? hideCallback;
    FrameTask? hideCoroutine;
    float shownFor = showTime;

    /// <summary>Whether the toast, too tall for the guide bar that it stands on, takes the bar's whole row.</summary>
    bool isWide;

    /// <summary>
    /// How often the toast has been placed since its text changed: its height is that of the new text only after it
    /// has been laid out once, and a pooled toast's old text may have been longer.
    /// </summary>
    int placings;

    public string GetMessage() => messageText.Text;

    public void SetMessage(string message)
    {
        (messageText.Text, Alpha, isWide, placings) = (message, 1, false, 0);
        shownFor = ReadingTime(message);
        // The damage numbers step off a toast as off the other notices, so that its words stay whole.
        var room = DamageNumberRoom.Current;
        room.StopKeepingClearOf(pill);
        room.KeepClearOf(pill);
        hideCoroutine?.Stop();
        hideCoroutine = StartTask(Hide());
    }

    /// <summary>The height of the toast itself, without the screen above it.</summary>
    public float PillHeight => pill.Size.Y;

    /// <summary>
    /// Stands the toast on the foot of the stack, from where the older ones have risen. It follows the foot as dialogs
    /// and panels come and go under it, and goes at once rather than rise into a dialog's frame.
    /// </summary>
    public void FollowFoot()
    {
        var popups = PopupManager.Instance;
        var (foot, ceiling) = popups.ToastPlace(PillHeight);
        // Where it stands now, risen over the newer ones: between the buttons beside it.
        var wide = isWide;
        var (left, right) = popups.ToastInset(foot - PillHeight - Position.Y, foot - Position.Y, UsualInset, ref wide);
        placings++;
        isWide |= wide && placings > 2;
        pill.Margin = new(left, foot - PillHeight, right, 0);
        // Only a toast that has risen can reach the frame; one at the foot, whose new text may not be measured yet,
        // stays.
        if (Position.Y > 0 && foot - PillHeight - Position.Y < ceiling)
            HideComplete();
    }

    protected override void OnLateStep() => FollowFoot();

    public void SetHideCallback(Action<SimpleMessage>? callback) => hideCallback = callback;

    public void HideComplete() => hideCallback?.Invoke(this);

    public void CancelHide()
    {
        World.Current.TryGet<DamageNumberRoom>()?.StopKeepingClearOf(pill);
        hideCoroutine?.Stop();
        hideCallback = null;
    }

    /// <summary>How long a toast with this text stands before it fades.</summary>
    public static float ReadingTime(string message)
    {
        var letters = 0;
        foreach (var letter in RichText.Plain(message))
            letters += letter >= '\u1100' ? 2 : 1;

        return Math.Max(showTime, letters / lettersPerSecond);
    }

    protected override Widget Layout() =>
        pill = Kit.Pill(Kit.Paragraph(out messageText).Snug()).Tinted(Theme.Ink).Rounded(48).Edged(Theme.Edge, 4)
            .Padded(48, 26).At(Engine.Anchor.Top);

    IEnumerator<Wait> Hide()
    {
        yield return Wait.RealSeconds(shownFor);
        for (; Alpha > 0; Alpha -= Time.RealDelta / hideDuration)
            yield return Wait.NextFrame;

        HideComplete();
    }
}
