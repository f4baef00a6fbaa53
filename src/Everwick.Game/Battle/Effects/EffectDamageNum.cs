namespace Everwick.Game;

/// <summary>A number that pops out of a wound, floats up and fades. The higher its tier, the grander.</summary>
public sealed class EffectDamageNum : Effect
{
    const float FontSize = 60;
    const float PopShare = 0.18f;
    const float FadeShare = 0.25f;
    const float Rise = 0.55f;

    /// <summary>
    /// The least size of the lowest tier's letters, against their usual size, however far the view draws back over a
    /// panel: 30 pixels, still read at a glance.
    /// </summary>
    const float LeastScale = 0.5f;

    /// <summary>
    /// How much of a higher tier's extra size it keeps at the least size: enough to stand out, while the knight drawn
    /// small beside it stays the larger.
    /// </summary>
    const float LeastTierShare = 1 / 3f;

    /// <summary>How much larger a number at the least size pops in.</summary>
    const float LeastBounce = 0.2f;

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

    /// <summary>Whether a mark stands in front of the number, as it does for the grander tiers.</summary>
    public bool HasMark => look.criSprite is not null;

    static Color blockColor => Theme.DimText;

    public void SetDamage(CharacterAttack.CRITICAL tier, double damage, Vector2 position)
    {
        look = damage > 0 ? criDatas[Math.Min((int)tier, criDatas.Length - 1)] : new(blockColor, 1);
        text.Show(damage, look);
        text.SortOrder = FieldOrder.Numbers + (int)tier;
        startedAt = Time.Now;
        Leave();
        room = DamageNumberRoom.Current;
        place = text.Place = room.Enter();
        Play(position + offset + new Vector2(Rand.Look.Range(-ranPos.X, ranPos.X), Rand.Look.Range(-ranPos.Y, ranPos.Y)));
        OnStep();
        KeepInRoom();
    }

    protected override void OnStep()
    {
        var t = Math.Min(1, (float)(Time.Now - startedAt) / duration);

        // As large on the screen at every zoom that the player picks. Over a panel, where the view draws back, and in
        // the raid's wide view, they shrink with the figures, down to a size still read at a glance, and pop less.
        var size = Camera.Main?.Size ?? 5;
        var usual = BattleManager.Existing?.camController.UsualExtents.Y ?? room?.UsualViewSize ?? size;
        var share = Math.Min(1, usual / size);
        var grand = Math.Max(look.criScale * share, LeastScale * (1 + (look.criScale - 1) * LeastTierShare));
        var bounce = grand > look.criScale * share ? LeastBounce : look.criScale > 1 ? 0.6f : 0.25f;
        var pop = 1 + bounce * (1 - Ease.OutQuad.Apply(Math.Min(1, t / PopShare)));
        text.Scale = new(grand * pop * size / 5);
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
        var shrink = room.Shrink(half);

        // Drawn any smaller, a number squeezed into a gap couldn't be read: it goes instead. Its letters are drawn in
        // steps of an eighth of their size, which may take away half a step.
        if (FontSize * text.Scale.X * toCanvas * shrink < Label.SmallestReadable + FontSize / 16)
        {
            Complete();
            return;
        }

        (text.Scale, half) = (text.Scale * shrink, half * shrink);
        var centre = room.Arrange(place, wanted, half);
        text.Position = camera.CanvasToWorld(centre) - WorldPosition;
        if (place.IsCrowdedOut)
            Complete();
    }

    void Leave()
    {
        if (place is not null)
            room?.Leave(place);
        (room, place, text.Place) = (null, null, null);
    }

    /// <param name="criSprite">A mark in front of the number.</param>
    public readonly record struct CriData(Color color, float criScale, Sprite? criSprite = null);

    sealed class Number() : TextVisual(FontSize)
    {
        const float MarkSize = 52;

        double damage;
        string? written;
        Sprite? mark;

        /// <summary>Where it stands; a newer number may crowd it out after its own step, and it is drawn no more.</summary>
        public DamageNumberRoom.Place? Place { get; set; }

        public override string Text => written ??= damage > 0 ? damage.ToCurrencyString() : "BLOCK";

        /// <summary>
        /// The size that the number takes, in picture pixels, reckoned from its letters, so that a field nobody
        /// watches needn't lay the text out: their outline takes an eighth of the size on every side, so the line is
        /// as high as the size. The mark counts on both sides, as the number is placed by its middle.
        /// </summary>
        public Vector2 Footprint => new(
            (Text.Length * 0.62f + 0.25f) * FontSize + (mark is null ? 0 : 2 * (MarkSize + 4)), FontSize * 1.05f);

        public void Show(double damage, CriData look) =>
            (this.damage, written, Color, mark) = (damage, null, look.color, look.criSprite);

        protected override void Draw(Painter painter)
        {
            if (Place is { IsCrowdedOut: true })
                return;

            base.Draw(painter);
            if (mark is not null)
                painter.Sprite(
                    mark, SkiaSharp.SKRect.Create(-Width / 2 - MarkSize - 4, -MarkSize / 2, MarkSize, MarkSize), Color);
        }
    }
}
