namespace Everwick.Game;

/// <summary>
/// The game's button. It fires on release and, given repeat phases, while it is held. A disabled one only looks it:
/// it still fires, so that its handler can say why nothing happens.
/// </summary>
[RepaintsOnChange]
public sealed class ButtonUtil : Widget
{
    public Action? callback;
    public Action<int>? countCallback;

    /// <summary>Runs once when a press is over.</summary>
    public Action? completeCallback;

    public bool callbackOnlyEnable;
    public IReadOnlyList<CountTime> countTimeDatas = [];
    public float continueStartTime;
    public string[] soundClips = [];
    public Label? text;
    public CostItem? cost;
    public Label? cashText;

    /// <summary>
    /// The reward that the button stands for: held, the button names it as every reward names itself, and a release
    /// after the name has shown does nothing more.
    /// </summary>
    public CostItem? heldReward;

    readonly ButtonTweener tweener;
    FrameTask? hold;
    bool isHovered { get; set => Restyle(ref field, value); }
    bool isFiring;
    bool owesCompletion;

    public ButtonUtil(Action? onClick = null)
    {
        (callback, TakesPointer) = (onClick, true);
        tweener = Add(new ButtonTweener());
    }

    /// <summary>The colour of the raised face; none for a button that is only its content.</summary>
    public Color? Face { get; set => Restyle(ref field, value); }

    public bool enable { get; private set => Restyle(ref field, value); } = true;

    public bool isDown { get; private set => Restyle(ref field, value); }

    public void AddCallback(Action action) => callback += action;

    public void RemoveCallback(Action action) => callback -= action;

    public void SetCountEvent(Action<int>? action) => countCallback = action;

    public void Enable() => SetEnable(true);

    public void Disable() => SetEnable(false);

    public void SetEnable(bool on)
    {
        enable = on;
        ShowShort();
    }

    public void SetText(string caption) => text!.Text = caption;

    public void SetCost(CostItem.Data value)
    {
        (cost!.Active, cashText!.Active) = (true, false);
        cost.SetData(value);
        ShowShort();
    }

    /// <summary>A price turns red when the button is off, or when the player hasn't the amount, pressable or not.</summary>
    void ShowShort()
    {
        if (cost is null)
            return;

        cost.IsShort = !enable || cost.data is { type: CostItem.Type.COST } price &&
            DataManager.Existing is { } hub && !hub.HasCost(price.costType, price.amount);
    }

    public void SetCash(string priceText) => (cost!.Active, cashText!.Active, cashText.Text) = (false, true, priceText);

    public void PlaySound() => ButtonsSound.PlaySound(soundClips);

    protected override void OnPointerEnter() => isHovered = true;

    protected override void DrawEye() => tweener.Swell();

    protected override void OnPointerDown(Vector2 point)
    {
        isDown = true;
        tweener.TweenDown();
        if (heldReward is { Active: true })
            heldReward.Press();

        if (countTimeDatas.Count == 0)
            return;

        owesCompletion = true;
        hold?.Stop();
        hold = StartTask(Hold());
    }

    protected override void OnPointerUp(Vector2 point)
    {
        if (!isDown)
            return;

        if (heldReward?.PressExit() == true)
        {
            EndPress();
            return;
        }

        // A button that became affordable during the press buys now, so that too has to be completed.
        owesCompletion |= enable || countTimeDatas.Count == 0;
        if (enable || !callbackOnlyEnable)
        {
            Fire(() =>
            {
                callback?.Invoke();
                countCallback?.Invoke(1);
            });
        }

        EndPress();
    }

    protected override void OnPointerExit()
    {
        isHovered = false;
        EndPress();
    }

    protected override void OnHidden() => OnPointerExit();

    protected override void Draw(Painter painter)
    {
        if (Face is not { } face)
            return;

        var color = enable ? face : Theme.Disabled;
        Faces.Raised(
            painter, Area, isDown ? color.Mix(Theme.Ink, 0.12f) : color.Mix(Color.White, isHovered ? 0.16f : 0));
    }

    protected override void DrawOver(Painter painter)
    {
        if (Face is null && isHovered && !isDown)
            painter.Rect(Area, Color.White.Faded(0.07f), Theme.Corner);
    }

    IEnumerator<Wait> Hold()
    {
        yield return Yielders.Get(continueStartTime);
        var (count, held, phaseIndex) = (0, 0f, 0);
        while (isDown && enable)
        {
            var phase = countTimeDatas[phaseIndex];
            held += Time.Delta;
            if (held > phase.time)
            {
                Fire(() => Repeat(phase.callbackCount));
                (count, held) = (count + 1, 0);
                if (phaseIndex < countTimeDatas.Count - 1 && count > phase.count)
                    (phaseIndex, count) = (phaseIndex + 1, 0);
            }

            yield return Wait.NextFrame;
        }

        Complete();
    }

    void Repeat(int times)
    {
        countCallback?.Invoke(times);
        for (var i = 0; i < times; i++)
            callback?.Invoke();
    }

    /// <summary>If the action hides this button, the completion waits until the action has finished.</summary>
    void Fire(Action action)
    {
        isFiring = true;
        try
        {
            action();
            PlaySound();
        }
        finally
        {
            isFiring = false;
        }

        if (!isDown)
            Complete();
    }

    void EndPress()
    {
        heldReward?.PressExit();
        if (isDown)
            tweener.TweenUp();

        isDown = false;
        hold?.Stop();
        Complete();
    }

    void Complete()
    {
        if (!owesCompletion || isFiring)
            return;

        owesCompletion = false;
        completeCallback?.Invoke();
    }

    /// <summary>
    /// A phase of holding: a repeat every <paramref name="time"/> seconds, until it has exceeded its count.
    /// </summary>
    public readonly record struct CountTime(int count, float time, int callbackCount = 1)
    {
        public static readonly IReadOnlyList<CountTime> Usual = [new(5, 0.2f), new(50, 0.02f)];
    }
}
