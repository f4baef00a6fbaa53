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

    static readonly FrozenDictionary<Chart.CostType, string> CurrencyIcons =
        Enum.GetValues<Chart.CostType>().Distinct().ToFrozenDictionary(type => type, type => $"Graphic/Cost/{type}");

    readonly Node jumpTransform = new();
    readonly SpriteVisual spriteRenderer = new() { SortOrder = FieldOrder.Coins, Position = new(0, 0.16f) };
    readonly FieldShadowObject shadow;
    readonly CostItem.Data costData = new();
    Vector2 from;
    Vector2 landing;
    double hopAt;

    public EffectCoinDrop()
    {
        // It lasts until it lands rather than for a time or a clip, so the effect's late look for its end finds none.
        SkipsLateStep = true;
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
        landing =
            from + new Vector2(Rand.Range(-randomRange.X, randomRange.X), Rand.Range(-randomRange.Y, randomRange.Y));
        hopAt = Time.Now + Rand.Range(0, LongestWait);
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

            // Before its hop and once it has landed, it stands still until the next part of its way.
            if (time < 0)
                RestUntil(hopAt - RestSlack);
            else if (hop == 1)
                RestUntil(hopAt + jumpDuration + flyDelay - RestSlack);

            return;
        }

        // The stack is asked for again each step, since the camera moves.
        if (flight < 1 && BattleManager.Existing is { } battle)
            Position = Vector2.Lerp(landing, battle.RewardTarget, Ease.InSine.Apply(flight));
        else
            Land();
    }

    void Land()
    {
        SoundManager.Instance.PlayEffect("SFX_Coin");
        UIManager.Existing?.mainRewardObj.CompleteRewardFly(costData);
        Complete();
    }
}
