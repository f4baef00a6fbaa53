/*
 * Keeps a figure of the equipped spirit hovering behind and above a hero. UpdateSpirit picks the
 * figure and SetCharacter the hero, in either order; until a hero is set, OnStep does nothing.
 */
namespace Everwick.Game;

/// <summary>The equipped spirit, which floats after the hero. It takes no part in the fight.</summary>
public sealed class CharacterSpirit : Node
{
    const float speed = 3;

    static readonly Vector2 rightOffset = new(-1.1f, 1.6f);
    static readonly Vector2 leftOffset = new(1.1f, 1.6f);

    Figure? figure;

    public CharacterPlayer? player { get; private set; }

    public PetList.Data? data { get; private set; }

    Vector2 HoverPoint => player!.Position + (player.direction == Character.Direction.Left ? leftOffset : rightOffset);

    public void UpdateSpirit()
    {
        data = DataManager.Instance.GetEquipSpirit();
        figure?.Destroy();
        figure = data is null ? null : Add(new Figure($"Figures/Spirits/{data.info.SpiritStat_Name}"));
        figure?.SortOrder = FieldOrder.Coins;
        figure?.Track.Set("idle", loop: true);
    }

    /// <summary>Follows this hero from now on, starting at its side.</summary>
    public void SetCharacter(CharacterPlayer character)
    {
        player = character;
        Position = HoverPoint;
    }

    protected override void OnStep()
    {
        if (player is null)
            return;

        // Covers a share of the remaining gap, so it slows on nearing: at 1/60 s, 0.05 of it.
        var step = speed * Time.Delta * (HoverPoint - Position);
        Position += step;
        // Turns the way it drifts, but takes the hero's facing once a step is 0.001 or less, a gap
        // of 0.02 at 1/60 s.
        figure?.Scale = new(step.Length() > 0.001f ? (step.X < 0 ? -1 : 1) : player.Facing, 1);
    }
}
