namespace Everwick.Game;

/// <summary>
/// One toast of the reward stack. It moves by arithmetic rather than tweens, as many land each second.
/// </summary>
public sealed class MainRewardItem : View
{
    const float SlideSeconds = 0.15f;
    const float showDuration = 1.4f;
    const float fadeDuration = 0.4f;

    Image icon = null!;
    Label amountText = null!;
    float age;

    public void SetData(CostItem.Data data)
    {
        (icon.Sprite, amountText.Text) = (EffectCoinDrop.IconOf(data), $"+{data.amount.ToCurrencyString()}");
        (Active, Position, Alpha, age) = (true, Vector2.Zero, 0, 0);
    }

    /// <summary>Slides in, rises towards its height in the stack, and fades. False once it is gone.</summary>
    public bool Advance(float height)
    {
        age += Time.Delta;
        var slide = Ease.OutQuad.Apply(Math.Min(1, age / SlideSeconds));
        Position = new(-48 * (1 - slide), float.Lerp(Position.Y, height, 0.5f));
        Alpha = Math.Min(slide, (showDuration + fadeDuration - age) / fadeDuration);
        return age < showDuration + fadeDuration;
    }

    protected override Widget Layout() =>
        Kit.Pill(Kit.Icon(out icon, 44), Kit.Caption(out amountText).Colored(Theme.Text))
            .Tinted(Theme.Glass).Padded(new Edges(6, 4, 20, 4)).Pinned(Engine.Anchor.Left);
}
