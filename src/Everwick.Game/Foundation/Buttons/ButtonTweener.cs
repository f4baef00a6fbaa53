namespace Everwick.Game;

/// <summary>Sinks its parent while that is pressed, and lets it spring back.</summary>
public sealed class ButtonTweener : Node
{
    const float PressedScale = 0.94f;

    Tween? tweener;
    Vector2? defaultScale;

    public void TweenDown()
    {
        defaultScale ??= Parent!.Scale;
        Play(defaultScale.Value * PressedScale, 0.08f, Ease.OutQuad);
    }

    public void TweenUp()
    {
        if (defaultScale is { } rest && IsShown)
            Play(rest, 0.2f, Ease.OutBack);
    }

    /// <summary>Swells for a moment and settles back, as a dialog's box does to show where it is.</summary>
    public void Swell()
    {
        var rest = defaultScale ??= Parent!.Scale;
        tweener?.Kill();
        tweener = Tween.Value(this, 0, 1, Popup.EyeDuration,
            t => Parent!.Scale = rest * (1 + Popup.EyeSwell * MathF.Sin(t * MathF.PI)), Ease.Linear).Unscaled();
    }

    protected override void OnHidden()
    {
        tweener?.Kill();
        Parent!.Scale = defaultScale ?? Parent.Scale;
    }

    void Play(Vector2 scale, float duration, Ease ease)
    {
        tweener?.Kill();
        tweener = Parent!.ScaleTo(scale, duration, ease).Unscaled();
    }
}
