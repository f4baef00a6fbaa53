namespace Everwick.Game;

/// <summary>A number that pops out of a wound, floats up and fades. The higher its tier, the grander.</summary>
public sealed class EffectDamageNum : Effect
{
    const float FontSize = 60;
    const float PopShare = 0.18f;
    const float FadeShare = 0.25f;
    const float Rise = 0.55f;

    /// <summary>The least share of their size that numbers keep over a panel, however far the view draws back.</summary>
    const float LeastShare = 0.625f;

    static readonly Vector2 ranPos = new(0.3f, 0.08f);

    readonly CriData[] criDatas;
    readonly Number text = new() { OutlineColor = Theme.Ink };
    CriData look;
    double startedAt;
    DamageNumberRoom? room;
    DamageNumberRoom.Place? place;

    /// <param name="criDatas">The look of each tier, from the lowest.</param>
    public EffectDamageNum(params CriData[] criDatas)
    {
        (this.criDatas, duration) = (criDatas, 0.7f);
        Add(text);
    }

    /// <summary>Where it starts, from the wound.</summary>
    public Vector2 offset { get; init; } = new(0, 0.7f);

    public string Text => text.Text;

    static Color blockColor => Theme.DimText;

    public void SetDamage(CharacterAttack.CRITICAL tier, double damage, Vector2 position)
    {
        look = damage > 0 ? criDatas[Math.Min((int)tier, criDatas.Length - 1)] : new(blockColor, 1);
        text.Show(damage, look);
        text.SortOrder = FieldOrder.Numbers + (int)tier;
        startedAt = Time.Now;
        Leave();
        room = DamageNumberRoom.Current;
        place = room.Enter();
        Play(position + offset + new Vector2(Rand.Range(-ranPos.X, ranPos.X), Rand.Range(-ranPos.Y, ranPos.Y)));
        OnStep();
        KeepInRoom();
    }

    protected override void OnStep()
    {
        var t = Math.Min(1, (float)(Time.Now - startedAt) / duration);

        // As large on the screen at every zoom that the player picks. Over a panel, where the view draws back, they
        // shrink with the knight, down to a size still read at a glance.
        var size = Camera.Main?.Size ?? 5;
        var usual = BattleManager.Existing?.camController.UsualExtents.Y ?? size;
        var zoom = size / 5 * Math.Max(LeastShare, Math.Min(1, usual / size));
        var pop = 1 + (look.criScale > 1 ? 0.6f : 0.25f) * (1 - Ease.OutQuad.Apply(Math.Min(1, t / PopShare)));
        text.Scale = new(look.criScale * pop * zoom);
        text.Position = new(0, Rise * Ease.OutSine.Apply(t));
        text.Alpha = Math.Min(1, (1 - t) / FadeShare);
    }

    /// <summary>
    /// The camera has moved and shaken for this step by now: a number placed before that would be drawn where the
    /// camera's move carries it, onto the buttons beside the field. Numbers come to the field after its camera, so
    /// their late steps follow the camera's.
    /// </summary>
    protected override void OnLateStep()
    {
        base.OnLateStep();
        if (!isComplete)
            KeepInRoom();
    }

    protected override void OnComplete() => Leave();

    /// <summary>Steps the number aside from older ones and inside the free part of the screen.</summary>
    void KeepInRoom()
    {
        if (room is null || place is null || Camera.Main is not { } camera)
            return;

        if (place.IsCrowdedOut)
        {
            Complete();
            return;
        }

        var wanted = camera.WorldToCanvas(WorldPosition + text.Position);
        var toCanvas = Screen.Height / 2 / camera.Size / Visual.PixelsPerUnit;
        var half = text.Footprint * text.Scale * toCanvas / 2;
        var fits = room.HalfSize / Vector2.Max(half, new(1));
        var shrink = Math.Min(1, Math.Min(fits.X, fits.Y));
        (text.Scale, half) = (text.Scale * shrink, half * shrink);
        var centre = room.Arrange(place, wanted, half);
        text.Position = camera.CanvasToWorld(centre) - WorldPosition;
    }

    void Leave()
    {
        if (place is not null)
            room?.Leave(place);
        (room, place) = (null, null);
    }

    /// <param name="criSprite">A mark in front of the number.</param>
    public readonly record struct CriData(Color color, float criScale, Sprite? criSprite = null);

    sealed class Number() : TextVisual(FontSize)
    {
        const float MarkSize = 52;

        double damage;
        string? written;
        Sprite? mark;

        public override string Text => written ??= damage > 0 ? damage.ToCurrencyString() : "BLOCK";

        /// <summary>
        /// The size that the number takes, in picture pixels, reckoned from its letters, so that a field nobody
        /// watches needn't lay the text out. The mark counts on both sides, as the number is placed by its middle.
        /// </summary>
        public Vector2 Footprint =>
            new(Text.Length * FontSize * 0.62f + (mark is null ? 0 : 2 * (MarkSize + 4)), FontSize * 0.85f);

        public void Show(double damage, CriData look) =>
            (this.damage, written, Color, mark) = (damage, null, look.color, look.criSprite);

        protected override void Draw(Painter painter)
        {
            base.Draw(painter);
            if (mark is not null)
                painter.Sprite(
                    mark, SkiaSharp.SKRect.Create(-Width / 2 - MarkSize - 4, -MarkSize / 2, MarkSize, MarkSize), Color);
        }
    }
}
