/*
 * Moves a figure over the board and keeps its animation in step with its state. Init places it and
 * makes it stand; Move is a task that glides it to a point frame by frame and ends in Idle. The
 * caller waits for one Move to end before starting the next, as both would write Position.
 */
namespace Everwick.Game;

/// <summary>The player's knight on the dice board, walking from slot to slot.</summary>
public sealed class EventMinigameCharacter : View
{
    FigureView skeleton = null!;

    public Character.State state { get; private set; }

    public void Init(Vector2 position)
    {
        skeleton.SetSkin();
        Position = position;
        // Clears the state so that Idle does not return early and the track is set afresh.
        state = Character.State.NONE;
        Idle();
    }

    public void Idle()
    {
        if (state == Character.State.IDLE)
            return;

        state = Character.State.IDLE;
        skeleton.Track.Set("idle", loop: true);
    }

    /// <summary>Walks in a straight line, and stands when it arrives.</summary>
    public IEnumerator<Wait> Move(Vector2 position, float duration)
    {
        state = Character.State.MOVE;
        skeleton.Track.Set("move", loop: true);
        skeleton.Scale = new(position.X < Position.X ? -1 : 1, 1);
        var (start, elapsed) = (Position, 0f);
        // A duration of zero skips the loop, so the figure lands at once.
        while (elapsed < duration)
        {
            yield return Wait.NextFrame;
            elapsed += Time.Delta;
            Position = Vector2.Lerp(start, position, Math.Clamp(elapsed / duration, 0, 1));
        }

        Position = position;
        Idle();
    }

    protected override Widget Layout() => (skeleton = new FigureView("Figures/hero")).Sized(150, 150);
}
