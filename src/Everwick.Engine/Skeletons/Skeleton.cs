namespace Everwick.Engine;

/// <summary>
/// One cut-out figure: what it wears, what it plays and how it is lit. Stepping only counts time; the pose is worked
/// out when it is drawn.
/// </summary>
public sealed class Skeleton
{
    static readonly Color Dusk = Color.Hex(0x8a6cd8);

    Sprite?[] pictures = [];
    Part[] parts = [];

    public Skeleton(SkeletonData data)
    {
        Track = new Track(data);
        SetSkin((Skin?)null);
    }

    /// <summary>Another figure starts in its own skin, with an empty track that keeps its listeners.</summary>
    public SkeletonData Data
    {
        get => Track.Data;
        set
        {
            Track.Reset(value);
            SetSkin((Skin?)null);
        }
    }

    public Track Track { get; }

    public Skin? Skin { get; private set; }

    /// <summary>0 is whole; towards 1 the parts darken, drift up and fade one after another.</summary>
    public float Dissolve { get; set; }

    /// <summary>0 to 1: how far towards white.</summary>
    public float Flash { get; set; }

    public bool Grey { get; set; }

    /// <summary>
    /// That it is placed on the nearest pixel, to be copied instead of sampled between pixels, in a whole pose and as
    /// a lone part too wide for one: for a burst or a spark, which shows for a moment where it was set off, or a soft
    /// glow, in which half a pixel can't be seen.
    /// </summary>
    public bool OnWholePixels { get; set; }

    /// <summary>
    /// That its large upright parts, the layers of a scene painted as a figure, and the parts that its clip holds
    /// still are copied onto whole pixels from rasters at just their size, instead of sampled between pixels in every
    /// frame: half a pixel of a hill can't be seen. Small parts that move are still placed finely, so that the
    /// knight's breathing stays smooth.
    /// </summary>
    public bool LayersOnWholePixels { get; set; }

    /// <summary>Wears one of the figure's named skins.</summary>
    public void SetSkin(string name) =>
        SetSkin(Data.FindSkin(name) ?? throw new ArgumentException($"{Data.Path} has no skin '{name}'.", nameof(name)));

    public void SetSkin(Skin? skin)
    {
        Skin = skin;
        var bones = Data.Bones;
        Array.Resize(ref pictures, bones.Length);
        for (var i = 0; i < bones.Length; i++)
            pictures[i] = skin?.Pictures.TryGetValue(bones[i].Name, out var worn) == true ? worn : bones[i].Picture;
    }

    /// <summary>The pictures that its parts show now.</summary>
    public IEnumerable<Sprite> Worn => pictures.OfType<Sprite>();

    /// <summary>What a part shows now; null if it is taken off.</summary>
    public Sprite? PictureOf(string part) => pictures[Array.FindIndex(Data.Bones, bone => bone.Name == part)];

    /// <summary>
    /// The box that each part shown now takes in its pose, in picture pixels from the feet (y grows downwards), with
    /// the part's name. The list is emptied first, so that one kept by its caller is filled again without allocating.
    /// </summary>
    public void MeasureParts(List<(string Part, SKRect Box)> boxes)
    {
        var bones = Data.Bones;
        Span<Matrix3x2> matrices = stackalloc Matrix3x2[bones.Length];
        Span<float> alphas = stackalloc float[bones.Length];
        Pose(matrices, alphas);
        boxes.Clear();
        for (var i = 0; i < bones.Length; i++)
        {
            if (pictures[i] is { } picture && alphas[i] > 0)
                boxes.Add((bones[i].Name, Painter.ToSkia(matrices[i]).MapRect(picture.Bounds)));
        }
    }

    /// <summary>Draws the figure with its feet at the painter's origin.</summary>
    public void Draw(Painter painter) => Draw(painter, posesOnWholePixels: false);

    /// <summary>Draws the figure with its feet at the painter's origin.</summary>
    /// <param name="posesOnWholePixels">
    /// That its whole poses are placed on the nearest pixel, as on the field, whose camera moves by whole pixels: a
    /// figure that stands still keeps its place on the ground, and one that walks moves by a few pixels a frame.
    /// </param>
    public void Draw(Painter painter, bool posesOnWholePixels)
    {
        var bones = Data.Bones;
        Span<Matrix3x2> matrices = stackalloc Matrix3x2[bones.Length];
        Span<float> alphas = stackalloc float[bones.Length];
        Pose(matrices, alphas);

        if (parts.Length < bones.Length)
            parts = new Part[bones.Length];

        var isBlending = Track.BlendProgress < 1 && Track.Previous.Clip is not null;
        Span<bool> still = stackalloc bool[LayersOnWholePixels ? bones.Length : 0];
        if (LayersOnWholePixels)
            FindStill(still, isBlending);

        var count = 0;
        for (var i = 0; i < bones.Length; i++)
        {
            if (pictures[i] is not { } picture || alphas[i] <= 0)
                continue;

            var tint = new Tint(bones[i].Tint, Flash, Grey);
            if (Dissolve > 0)
            {
                var gone = Math.Clamp(Dissolve * 1.5f - 0.5f * Spread.Value(i), 0, 1);
                matrices[i].M32 -= 70 * gone * gone * Spread.Value(i);
                alphas[i] *= 1 - gone;

                // In a few steps only: every new colour costs the painter a filter.
                tint = tint with { Multiply = (tint.Multiply ?? Color.White).Mix(Dusk, MathF.Round(Dissolve * 8) / 4) };
            }

            parts[count++] = new(
                picture, matrices[i], tint, alphas[i], Data.KeepsItsAngle[i], LayersOnWholePixels && still[i]);
        }

        // A dissolving figure is in a new pose in every frame, and one that blends two clips nearly so.
        var drawn = parts.AsSpan(0, count);
        if (Dissolve == 0 && !isBlending && painter.DrawWhole(ref drawn, OnWholePixels || posesOnWholePixels))
            return;

        // A lone part, such as a glow too wide for a pose of its own, may be copied on whole pixels; parts placed so
        // one by one would shift against each other.
        var (alpha, whole, placing) = (painter.Alpha, OnWholePixels && drawn.Length == 1, painter.Transform);

        // Where its poses are put on whole pixels, so is the figure drawn part by part, or it would shift by up to
        // half a pixel between a pose's first showing and the next ones, drawn from its raster.
        if ((OnWholePixels || posesOnWholePixels) && placing.M12 == 0 && placing.M21 == 0)
            painter.Transform = placing with { M31 = MathF.Round(placing.M31), M32 = MathF.Round(placing.M32) };

        foreach (ref readonly var part in drawn)
        {
            painter.Alpha = alpha * part.Alpha;
            painter.Sprite(part.Sprite, part.Placement, part.Tint, part.KeepsItsAngle,
                whole || part.HoldsStill || LayersOnWholePixels && painter.IsLayer(part.Sprite, part.Placement));
        }

        (painter.Alpha, painter.Transform) = (alpha, placing);
    }

    /// <summary>Which bones hold one pose in the clip playing, with all that they hang on.</summary>
    void FindStill(Span<bool> still, bool isBlending)
    {
        var clip = Track.Current;
        foreach (var i in Data.ParentsFirst)
        {
            still[i] = !isBlending && clip?.Moves(i) != true
                && (Data.Parents[i] is not (>= 0 and var parent) || still[parent]);
        }
    }

    /// <summary>Where every bone is now, and how opaque.</summary>
    internal void Pose(Span<Matrix3x2> matrices, Span<float> alphas)
    {
        var (clip, previous, progress) = (Track.Current, Track.Previous, Track.BlendProgress);
        foreach (var i in Data.ParentsFirst)
        {
            var bone = Data.Bones[i];
            var pose = clip?.Sample(i, bone, Track.Time, Track.Loops) ?? bone.Rest;
            if (progress < 1 && previous.Clip is not null)
                pose = BonePose.Lerp(previous.Clip.Sample(i, bone, previous.Time, previous.Loops), pose, progress);

            (matrices[i], alphas[i]) = (pose.About(bone.Pivot) * bone.Placement, pose.Alpha);
            if (Data.Parents[i] is >= 0 and var parent)
            {
                matrices[i] *= matrices[parent];
                alphas[i] *= alphas[parent];
            }
        }
    }
}
