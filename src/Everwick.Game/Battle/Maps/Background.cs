namespace Everwick.Game;

/// <summary>
/// A map: its picture, the field that units walk on, and what the special stages find standing there.
/// </summary>
public sealed class Background : Node
{
    const int depthMin = 1;
    const int depthMax = 1000;
    const float dataWidth = 30;
    const float dataHeight = 13;
    const float fadeDuration = 0.25f;
    const float fadeAlpha = 0.34f;
    const float BossIntroSeconds = 2;

    /// <summary>
    /// Where the middle of the view may go. The pictures are endless; this keeps their horizon in sight.
    /// </summary>
    static readonly Bounds CameraRoam = new(new(-11, 0.45f), new(11, 0.9f));

    /// <summary>A close view may look down as far as this, to keep the field's near edge above the skill bar.</summary>
    static readonly Vector2 NearCorner = new(0, -5.55f);

    /// <summary>Its opacity darkens the land.</summary>
    readonly Node fade = new() { Alpha = 0 };
    Tween? fadeTweener;

    public Background(string sceneryPath) =>
        AddRange(new SceneryVisual(sceneryPath) { Shade = fade, ShadeColor = Theme.Ink }, fade);

    /// <summary>The field.</summary>
    public Bounds bound { get; init; } = new(new(-12, -3), new(12, 2.2f));

    public Vector2 playerStartPosition { get; init; }

    /// <summary>Where the hero stands before the map's own boss.</summary>
    public Vector2 playerTargetPosition { get; init; }

    public CharacterEnemy? boss { get; init => field = value is null ? null : Add(value); }

    public SkeletonAniData[] bossAniDatas { get; init; } = [];

    public Character? defenseObj { get; init => field = value is null ? null : Add(value); }

    /// <summary>What the tables' grid covers on a map with a defence object.</summary>
    public Bounds defenseSpawnRect { get; init; }

    public Vector2 defenseStartCam { get; init; }

    public Vector2 defenseTargetCam { get; init; }

    public float defenseIntroDelay { get; init; }

    public float defenseIntroDuration { get; init; }

    float depthRate => bound.Size.Y / (depthMax - depthMin);

    /// <summary>The boundary for a view of this half size.</summary>
    public Bounds camBound(Vector2 viewExtents) =>
        new(Vector2.Min(CameraRoam.Min - viewExtents, NearCorner), CameraRoam.Max + viewExtents);

    /// <summary>The drawing order for a place on the ground: the lower, the further in front.</summary>
    public int GetDepth(float y) => depthMin + depthMax - (int)MathF.Ceiling((y - bound.Min.Y) / depthRate);

    /// <summary>The world point of a place on the tables' grid.</summary>
    public Vector2 GetPosition(float x, float y)
    {
        var grid = defenseObj is null ? bound : defenseSpawnRect;
        return grid.Min + new Vector2(x / dataWidth, y / dataHeight) * grid.Size;
    }

    /// <summary>Readies the map's boss, which holds the first pose of its intro until that starts.</summary>
    public void SetBossData(Chart.EnemyData data)
    {
        boss!.SetData(data, null);
        boss.Init();
        boss.SetAnimation(bossAniDatas[0].key, loop: true);
    }

    public void SetDefenseData(double hp)
    {
        defenseObj!.hp.Set(hp);
        defenseObj.Init();
    }

    /// <summary>Wakes the map's boss, and ends when the fight may begin.</summary>
    public IEnumerator<Wait> StartIntro()
    {
        boss!.SetAnimation(bossAniDatas[0].key, false);
        foreach (var (key, loop, delay) in bossAniDatas[1..])
            boss.AddAnimation(key, loop, delay);

        yield return Wait.Seconds(BossIntroSeconds);
        SoundManager.Instance.PlayEffect("SFX_Boss_Appear");
    }

    /// <summary>Pans down onto the defence object.</summary>
    public IEnumerator<Wait> DefenseIntro(Node camera)
    {
        defenseObj!.SetAnimation("start", true);
        camera.Position = defenseStartCam;
        yield return Wait.Seconds(defenseIntroDelay);

        var speed = (defenseStartCam - defenseTargetCam) / defenseIntroDuration;
        while (camera.Position.Y > defenseTargetCam.Y)
        {
            camera.Position -= speed * Time.Delta;
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>Darkens the land behind the fighters for a while.</summary>
    public void Fadeout(float duration)
    {
        if (CustomSceneManager.Existing is { isLoadingScene: true })
            return;

        fadeTweener?.Kill();
        fadeTweener = fade.FadeTo(fadeAlpha, fadeDuration).OnComplete(
            () => fadeTweener = fade.FadeTo(0, fadeDuration).Delay(Math.Max(0, duration - 2 * fadeDuration)));
    }

    /// <summary>One clip of a boss's intro. A delay of 0 waits for the clip before it to end.</summary>
    public readonly record struct SkeletonAniData(string key, bool loop = false, float delay = 0);
}
