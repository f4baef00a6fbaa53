using SkiaSharp;

namespace Everwick.Game;

/// <summary>A chime and a ring of light around an icon that has just gained a level.</summary>
[RepaintsOnChange]
public sealed class LevelupBurst : Widget
{
    const string Clip = "Levelup";

    /// <summary>
    /// A held button buys faster than the eye and ear can follow, so a burst gets this far before the next.
    /// </summary>
    const float RestartsAt = 0.4f;

    readonly Sprite? rays = Sprite.Load("Graphic/UI/rays");
    readonly ClipPlayer player;
    float progress { get; set => Restyle(ref field, value); } = 1;

    public LevelupBurst(Widget icon) =>
        player = this.Covering().Add(new ClipPlayer()).Clip(Clip, 0.35f, share =>
            (progress, icon.Scale) = (share, new(1 + 0.25f * MathF.Sin(share * MathF.PI))));

    public void Play()
    {
        if (progress < RestartsAt)
            return;

        player.Play(Clip);
        SoundManager.Instance.PlayEffect("SFX_Upgrade");
    }

    protected override void Draw(Painter painter)
    {
        if (progress >= 1 || rays is null)
            return;

        var (reach, light) = (20 * Ease.OutQuad.Apply(progress), Theme.Gold.Faded(1 - progress));
        painter.Sprite(rays, SKRect.Inflate(Area, 2 * reach, 2 * reach), light);
        painter.Outline(SKRect.Inflate(Area, reach, reach), light, 6, Theme.Corner + reach);
    }
}
