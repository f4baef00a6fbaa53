using System.Collections.Frozen;

namespace Everwick.Game;

/// <summary>
/// A drop that hops out of a dead enemy and flies to the reward stack. It only shows what was granted.
/// </summary>
public sealed class EffectCoinDrop : Effect
{
    const float LongestWait = 0.5f;
    const float jumpDuration = 0.45f;
    const float height = 1;
    const float flyDelay = 0.5f;
    const float flyDuration = 0.4f;
    const float CoinScale = 0.5f;
    const float GearScale = 1.1f;

    /// <summary>How much sooner than it must it wakes from a rest, so that rounding never makes it late.</summary>
    const float RestSlack = 0.01f;

    static readonly Vector2 randomRange = new(0.9f, 0.45f);

    /// <summary>
    /// How many spots a drop tries for where it lies, in rings further out, before it takes the last: one that falls
    /// on the knight's boots or under a side button's label is hard to see and hides what it lies on.
    /// </summary>
    const int LandingTries = 12;

    /// <summary>
    /// Canvas pixels kept between a lying drop and what it keeps off, as the knight breathes and turns.
    /// </summary>
    const float LandingGap = 8;

    /// <summary>
    /// The easings of its flight, straight first: where that way passes over the knight, one of the curves that first
    /// rises or falls, or first goes across, passes round it.
    /// </summary>
    static readonly (Ease X, Ease Y)[] Ways =
        [(Ease.InSine, Ease.InSine), (Ease.InSine, Ease.OutSine), (Ease.OutSine, Ease.InSine)];

    static readonly FrozenDictionary<Chart.CostType, string> CurrencyIcons =
        Enum.GetValues<Chart.CostType>().Distinct().ToFrozenDictionary(type => type, type => $"Graphic/Cost/{type}");

    readonly Node jumpTransform = new();
    readonly SpriteVisual spriteRenderer = new() { SortOrder = FieldOrder.Coins, Position = new(0, 0.16f) };
    readonly FieldShadowObject shadow;
    readonly CostItem.Data costData = new();
    Vector2 from;
    Vector2 landing;
    double hopAt;
    (Ease X, Ease Y)? way;

    public EffectCoinDrop()
    {
        shadow =
            Add(new FieldShadowObject(jumpTransform, 0.17f) { SortOrder = FieldOrder.Floor, targetPositionY = height });
        Add(jumpTransform.With(spriteRenderer));
    }

    /// <summary>The picture of a currency or a piece of equipment; other rewards have none.</summary>
    public static Sprite? IconOf(CostItem.Data reward) => Sprite.Load(reward.type switch
    {
        CostItem.Type.COST => CurrencyIcons[reward.costType],
        CostItem.Type.EQUIPMENT => DataManager.Instance
            .GetEquipmentData(DataManager.Instance.GetEquipmentType(reward.typeId), reward.typeId)
            ?.GetIconResourcePath(),
        _ => null,
    });

    public void SetDataPlay(CostItem.Data reward, Vector2 position)
    {
        // The enemy will use its reward's record again.
        (costData.type, costData.costType) = (reward.type, reward.costType);
        (costData.typeId, costData.amount) = (reward.typeId, reward.amount);
        spriteRenderer.Sprite = IconOf(reward);
        spriteRenderer.Scale = new(reward.type == CostItem.Type.EQUIPMENT ? GearScale : CoinScale);
        from = position;
        landing = ClearLanding();
        hopAt = Time.Now + Rand.Range(0, LongestWait);
        (way, spriteRenderer.SortOrder) = (null, FieldOrder.Coins);
        Play(position);
        OnStep();
    }

    protected override void OnStep()
    {
        var time = (float)(Time.Now - hopAt);
        var (hop, flight) = (Math.Clamp(time / jumpDuration, 0, 1), (time - jumpDuration - flyDelay) / flyDuration);
        (Alpha, shadow.Alpha) = (time < 0 ? 0 : 1, flight < 0 ? 1 : 0);
        jumpTransform.Position = new(0, height * 4 * hop * (1 - hop));
        if (flight < 0)
        {
            Position = Vector2.Lerp(from, landing, hop);

            // Unseen before its hop, it waits still until then.
            if (time < 0)
                RestUntil(hopAt - RestSlack);

            return;
        }

        // The stack is asked for again each step, since the camera moves.
        if (flight < 1 && BattleManager.Existing is { } battle)
        {
            var target = battle.RewardTarget;
            var (x, y) = way ??= ClearWay(target);
            Position = new(
                float.Lerp(landing.X, target.X, x.Apply(flight)), float.Lerp(landing.Y, target.Y, y.Apply(flight)));
        }
        else
        {
            Land();
        }
    }

    /// <summary>
    /// A drop that hops onto the knight, lies where it walks or meets it on its way to the stack goes behind it, never
    /// over it: looked at once the knight has taken its pose for the step. It lasts until it lands rather than for a
    /// time or a clip, so the effect's own late look for its end has nothing to find.
    /// </summary>
    protected override void OnLateStep()
    {
        if (Alpha <= 0 || isComplete)
            return;

        spriteRenderer.SortOrder = FieldOrder.Coins;
        var hero = BattleManager.Existing?.GetPlayerCharacter();
        if (hero is null || UIManager.Existing is not { } hud ||
            !Meets(Canvas(spriteRenderer.WorldPosition), hud.HeroCovers))
            return;

        // The knight takes its depth for where it now stands in its own late step, which may come after this one, as
        // for a drop still on its way when the knight came back onto the field: it is taken here first.
        hero.UpdateDepth();
        spriteRenderer.SortOrder = hero.skeletonAnimation.SortOrder - 1;
    }

    /// <summary>The first way to the stack that keeps off the knight as it stands now, or the straight one.</summary>
    (Ease X, Ease Y) ClearWay(Vector2 target)
    {
        foreach (var way in Ways)
        {
            var clear = true;
            for (var i = 0; i <= 12 && clear; i++)
            {
                var t = i / 12f;
                var at = new Vector2(float.Lerp(landing.X, target.X, way.X.Apply(t)),
                    float.Lerp(landing.Y, target.Y, way.Y.Apply(t))) + spriteRenderer.Position;
                clear = UIManager.Existing is not { } hud || !Meets(Canvas(at), hud.HeroCovers);
            }

            if (clear)
                return way;
        }

        return Ways[0];
    }

    /// <summary>
    /// A spot near where it fell that keeps the drop's picture off the knight, its bars and the side buttons with their
    /// labels, as they stand now; the knight may still walk onto it later, and it then goes behind it.
    /// </summary>
    Vector2 ClearLanding()
    {
        // One draw of chance, as for any drop, so that the fight that follows is the same: the other spots are that
        // one mirrored and carried further out.
        var offset = new Vector2(Rand.Range(-randomRange.X, randomRange.X), Rand.Range(-randomRange.Y, randomRange.Y));
        var spot = from + offset;
        for (var i = 0; i < LandingTries; i++)
        {
            var (mirror, ring) = (new Vector2(i % 2 == 0 ? 1 : -1, i / 2 % 2 == 0 ? 1 : -1), i / 4);
            var outward = new Vector2(
                MathF.CopySign(randomRange.X * ring, offset.X), MathF.CopySign(randomRange.Y * ring / 2, offset.Y));
            spot = from + (offset + outward) * mirror;
            if (BattleManager.Existing is null || UIManager.Existing is not { } hud)
                break;

            var picture = Canvas(spot + spriteRenderer.Position);
            picture = new(picture.Min - new Vector2(LandingGap), picture.Max + new Vector2(LandingGap));
            var isOnScreen = picture.Min.X >= -Screen.Width / 2 && picture.Max.X <= Screen.Width / 2;
            if (isOnScreen && !Meets(picture, hud.HeroCovers) && !Meets(picture, hud.SideCovers))
                break;
        }

        return spot;
    }

    /// <summary>The coin's picture at a point of the field, on the canvas.</summary>
    Bounds Canvas(Vector2 at)
    {
        var camera = BattleManager.Instance.mainCam;
        var half = (spriteRenderer.Sprite?.Size ?? Vector2.Zero) * spriteRenderer.Scale / Visual.PixelsPerUnit / 2;
        return new(camera.WorldToCanvas(at - half), camera.WorldToCanvas(at + half));
    }

    static bool Meets(Bounds coin, List<Bounds> parts)
    {
        foreach (var part in parts)
        {
            if (coin.Min.X < part.Max.X && coin.Max.X > part.Min.X && coin.Min.Y < part.Max.Y &&
                coin.Max.Y > part.Min.Y)
                return true;
        }

        return false;
    }

    void Land()
    {
        SoundManager.Instance.PlayEffect("SFX_Coin");
        UIManager.Existing?.mainRewardObj.CompleteRewardFly(costData);
        Complete();
    }
}
