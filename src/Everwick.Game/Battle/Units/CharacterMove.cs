namespace Everwick.Game;

/// <summary>Walks a unit in straight lines inside the map. Knock-backs, pulls and dashes lock the walking.</summary>
public sealed partial class CharacterMove(Character character)
{
    /// <summary>Every speed handed to a mover is multiplied by this.</summary>
    const float testSpeedRate = 0.3f;

    Vector2 currentFrom;
    Vector2 currentTarget;
    float moveValue = 1;
    float currentMoveSpeed;
    bool moving;
    Action? movingCompleteAction;

    /// <summary>World units a second.</summary>
    public float moveSpeed { get; private set; }

    public bool IsLock { get; set; }

    public bool IsMoving => moveValue < 1;

    static Bounds? Map => IBattlefield.Current?.background?.bound;

    public void SetSpeed(float speed) => moveSpeed = testSpeedRate * speed;

    /// <summary>Sets what runs, once, when a walk arrives.</summary>
    public void AddMovingCompleteAction(Action? action) => movingCompleteAction = action;

    public void Move(Vector2 target)
    {
        var way = target - character.Position;
        if (!character.IsAlive || IsLock || way.LengthSquared() < 1e-10f)
            return;

        (currentFrom, currentTarget, moveValue) = (character.Position, target, 0);
        currentMoveSpeed = moveSpeed / way.Length();
    }

    public void MoveDirection(Vector2 direction) => Move(character.Position + 2 * direction);

    public void Stop()
    {
        moveValue = 1;
        character.Idle();
    }

    public void Resume() => IsLock = false;

    /// <summary>Ends the walk. A knock-back goes on, and carries the body away.</summary>
    public void Dead()
    {
        moveValue = 1;
        dash = default;
    }

    /// <summary>Forgets every walk, flight and dash, and what was to follow them.</summary>
    public void Reset()
    {
        KillTweener();
        (moveValue, moving, IsLock, movingCompleteAction) = (1, false, false, null);
    }

    /// <summary>Called by the unit in each step.</summary>
    public void OnFrame()
    {
        if (knockBack.IsRunning)
            StepKnockBack();
        if (dash.IsRunning)
            StepDash();

        if (!character.IsAlive || IsLock || character.state == Character.State.ATTACK)
            moveValue = 1;
        else if (IsMoving)
            Walk();
        else if (moving)
            Arrive();
    }

    void Walk()
    {
        var (position, before) = (character.Position, moveValue);
        moveValue = Math.Min(1, moveValue + Time.Delta * currentMoveSpeed);
        if (moveValue > 1 - Alarm.Slack)
            moveValue = 1;

        // By its stride rather than to a point of the line, so that it keeps the room that a crowd has made for it.
        var step = (currentTarget - currentFrom) * (moveValue - before);
        if (Map is { } map)
        {
            step.X = Allowed(step.X, position.X, map.Min.X, map.Max.X);
            step.Y = Allowed(step.Y, position.Y, map.Min.Y, map.Max.Y);
        }

        character.Position = position + step;
        moving = true;
        character.Move();
        if (currentFrom.X != currentTarget.X)
            character.Face(character.Position + currentTarget - currentFrom);
    }

    static float Allowed(float step, float from, float min, float max) =>
        (step < 0 && from + step < min) || (step > 0 && from + step > max) ? 0 : step;

    void Arrive()
    {
        var action = movingCompleteAction;
        (moving, movingCompleteAction) = (false, null);
        character.Idle();
        action?.Invoke();
    }
}
