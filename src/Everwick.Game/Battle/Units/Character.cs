namespace Everwick.Game;

/// <summary>Anything that stands on a battlefield and can be hit: its figure, facing, health and death.</summary>
public partial class Character : Node
{
    protected const string skeletonIdleKey = "idle";
    protected const string skeletonMoveKey = "move";
    const string skeletonDeadKey = "death";
    const float DissolveSeconds = 1;

    Alarm dissolve;
    float prePositionY;

    /// <param name="figurePath">The art, which faces right.</param>
    public Character(string figurePath, Side side)
    {
        this.side = side;
        skeletonAnimation = new Figure(figurePath);
        jumpTransform = Add(new Node().With(skeletonAnimation));
        skeletonAnimation.Track.Started += AnimationState_Start;
        hp = new HPObject(this);
        hp.SetCallback(HPCallback);
    }

    public enum State
    {
        NONE,
        IDLE,
        MOVE,
        ATTACK,
        DEAD,
    }

    public enum Side
    {
        NONE,
        PLAYER,
        ENEMY,
    }

    public enum Direction
    {
        Right,
        Left,
    }

    public Figure skeletonAnimation { get; }

    /// <summary>Carries the figure, and leaves the ground in a knock-back.</summary>
    public Node jumpTransform { get; }

    public HPObject hp { get; }

    public Side side { get; }

    public State state { get; set; }

    /// <summary>None for a unit that nothing moves.</summary>
    public CharacterMove? move { get; private set; }

    public HPGaugeObject? hpGaugeObj { get; init => field = value is null ? null : Add(value); }

    /// <summary>Walking speed, before the mover's own factor.</summary>
    public float movingSpeed { get; init; }

    /// <summary>The distance at which it notices an opponent.</summary>
    public float recognizeDistance { get; set; }

    /// <summary>A hero casts by itself; an enemy thinks.</summary>
    public bool IsAuto { get; set; }

    public bool IsInvincible { get; set; }

    /// <summary>No whirlpool pulls it.</summary>
    public bool isCantControl { get; set; }

    public bool isCC { get; private set; }

    public virtual int ID => 0;

    public bool IsAlive => IsShown && (hp.isInfinite || hp.currentHP > 0);

    public Direction direction
    {
        get;
        set
        {
            field = value;
            skeletonAnimation.Scale = new(Facing, 1);
        }
    }

    /// <summary>1 when it faces right, -1 when left.</summary>
    public int Facing => direction == Direction.Right ? 1 : -1;

    protected static IBattlefield? Field => IBattlefield.Current;

    /// <summary>Brings the unit to life, at full health, whatever it was doing.</summary>
    public virtual void Init()
    {
        Active = true;
        dissolve.Stop();
        StopDamage();
        move?.Reset();
        move?.SetSpeed(movingSpeed);
        SetAlpha(1);
        hp.Set(percent: 1);
        hpGaugeObj?.Set(1);
        hpGaugeObj?.Active = true;
        prePositionY = float.NaN;
        UpdateDepth();
        (isCC, state) = (false, State.NONE);
        Idle();
    }

    public HPObject GetHp() => hp;

    public SkeletonData GetSkeletonDataAsset() => skeletonAnimation.Skeleton.Data;

    public void SetSkeletonSkin(string skinName) => skeletonAnimation.Skeleton.SetSkin(skinName);

    public void SetAnimation(string aniKey, bool loop) => skeletonAnimation.Track.Set(aniKey, loop);

    public void AddAnimation(string aniKey, bool loop, float delay) =>
        skeletonAnimation.Track.Queue(aniKey, loop, delay);

    public void Left() => direction = Direction.Left;

    public void Right() => direction = Direction.Right;

    /// <summary>Faces right when the point lies to the right, and otherwise left.</summary>
    public void Face(Vector2 point) => direction = point.X > Position.X ? Direction.Right : Direction.Left;

    public virtual void Idle()
    {
        if (state is not (State.IDLE or State.DEAD))
            SetAnimation(skeletonIdleKey, true);
    }

    /// <summary>Shows the walk.</summary>
    public void Move()
    {
        if (state is not (State.MOVE or State.DEAD))
            SetAnimation(skeletonMoveKey, true);
    }

    public void Move(Vector2 target, Action? moveComplete)
    {
        move?.Move(target);
        if (moveComplete is not null)
            move?.AddMovingCompleteAction(moveComplete);
    }

    /// <summary>Knocks the unit back. The angle is in radians.</summary>
    public void Force(float force, float angle) => move?.Force(force, angle);

    public void CrowdControl(Vector2 target, float speed)
    {
        if (isCantControl)
            return;

        isCC = true;
        move?.CrowdControl(target, speed);
    }

    public void CompleteCrowdControl()
    {
        isCC = false;
        move?.CompleteCrowdControl();
    }

    public void UpdateDepth()
    {
        if (Position.Y == prePositionY || Field?.background is not { } map)
            return;

        prePositionY = Position.Y;
        SetDepth(map.GetDepth(prePositionY));
    }

    public void SetDepth(int depth) =>
        skeletonAnimation.SortOrder = StandsOverEffects ? FieldOrder.OverEffects(depth) : depth;

    /// <summary>
    /// A hero is what the player follows: it stands over the field's effects, its own skills' flames and rings
    /// included, so that no cast hides it. Heroes keep their order by where they stand among themselves.
    /// </summary>
    protected virtual bool StandsOverEffects => false;

    /// <summary>Below 1 the figure crumbles away.</summary>
    public void SetAlpha(float alpha) => skeletonAnimation.Skeleton.Dissolve = 1 - alpha;

    public virtual void Dead()
    {
        state = State.DEAD;
        move?.Dead();
        hpGaugeObj?.Active = false;
        PlayAt(skeletonDeadKey, 1);
        dissolve.Set(DissolveSeconds);
    }

    /// <summary>Lets the unit walk and be pushed.</summary>
    protected CharacterMove AddMover() => move = new CharacterMove(this);

    protected void PlayAt(string aniKey, float timeScale, bool loop = false)
    {
        SetAnimation(aniKey, loop);
        skeletonAnimation.Track.TimeScale = timeScale;
    }

    /// <summary>Runs at the end of each step of its life.</summary>
    protected virtual void CharacterUpdate() => UpdateDepth();

    protected override void OnStep()
    {
        move?.OnFrame();
        DelayDamage();
        if (dissolve.IsSet)
            Disolve();
    }

    protected override void OnLateStep()
    {
        hp.CheckRecover();
        if (IsAlive)
            CharacterUpdate();
    }

    void AnimationState_Start(Clip clip)
    {
        if (clip.Name is not (skeletonIdleKey or skeletonMoveKey))
            return;

        state = clip.Name == skeletonIdleKey ? State.IDLE : State.MOVE;
        skeletonAnimation.Track.TimeScale = 1;
    }

    void HPCallback(double maxHP, double currentHP)
    {
        if (state == State.DEAD)
            return;

        hpGaugeObj?.Set(maxHP == 0 ? 1 : (float)(currentHP / maxHP));
        if (currentHP <= 0 && !hp.isInfinite)
            Dead();
    }

    void Disolve()
    {
        SetAlpha(dissolve.Remaining / DissolveSeconds);
        if (!dissolve.Rings())
            return;

        Active = false;
        Field?.PutCharacter(this);
    }
}
