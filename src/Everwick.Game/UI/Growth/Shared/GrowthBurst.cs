/*
 * Lays a halo and a subject together; PlayEffect brightens one and enlarges the other, then tweens
 * both back to the resting state that InitEffect sets.
 */
namespace Everwick.Game;

/// <summary>Holds the picture of an item, which hops in a flash of rays when the item grows.</summary>
public sealed class GrowthBurst : Widget
{
    const float effectDuration = 0.5f;
    const float RestingGlow = 0.3f;

    readonly Widget subject;
    readonly Widget halo;

    public GrowthBurst(Widget subject, float haloSize = 400)
    {
        halo = Add(Kit.Halo(Theme.Gold, haloSize));
        this.subject = Add(subject);
        InitEffect();
    }

    public void InitEffect()
    {
        halo.KillTweens();
        subject.KillTweens();
        (halo.Alpha, subject.Scale) = (RestingGlow, Vector2.One);
    }

    public void PlayEffect(string sound)
    {
        // Ends the tweens of an earlier burst, which would otherwise go on changing the same alpha
        // and scale.
        InitEffect();
        (halo.Alpha, subject.Scale) = (1, new(1.125f));
        halo.FadeTo(RestingGlow, effectDuration, Ease.InQuad);
        subject.ScaleTo(1, effectDuration / 2, Ease.OutBack);
        SoundManager.Instance.PlayEffect(sound);
    }
}
