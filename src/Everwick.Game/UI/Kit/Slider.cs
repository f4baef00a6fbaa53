/*
 * Turns a press or drag into a number between Min and Max, reports it through onChange when it
 * differs, and draws a gauge with a knob at that share.
 */
using SkiaSharp;

namespace Everwick.Game;

/// <summary>Picks a number between two bounds by dragging a knob.</summary>
[RepaintsOnChange]
public sealed class Slider : Widget
{
    const float KnobSize = 64;

    readonly Action<float> onChange;

    public Slider(Action<float> onChange) =>
        (this.onChange, Width, Height, TakesPointer) = (onChange, Length.Fill, 88, true);

    public float Min { get; set => Restyle(ref field, value); }

    public float Max { get; set => Restyle(ref field, value); } = 1;

    public bool WholeNumbers { get; set; }

    /// <summary>Setting it tells nobody.</summary>
    public float Value { get; set => Restyle(ref field, value); }

    protected override bool KeepsDrag => true;

    protected override void OnPointerDown(Vector2 point) => OnPointerDrag(point);

    protected override void OnPointerDrag(Vector2 point)
    {
        // The knob's centre can travel only the width less one knob, and local X is 0 at the
        // middle. At a width of 664 the travel is 600, so X = 150 gives 150 / 600 + 0.5 = 0.75.
        var value = float.Lerp(Min, Max, Math.Clamp(ToLocal(point).X / (Size.X - KnobSize) + 0.5f, 0, 1));
        value = WholeNumbers ? MathF.Round(value) : value;
        if (value != Value)
            onChange(Value = value);
    }

    protected override void Draw(Painter painter)
    {
        // An empty or reversed range puts the knob at the left end, which also avoids dividing by
        // zero.
        var share = Max > Min ? Math.Clamp((Value - Min) / (Max - Min), 0, 1) : 0;
        var knob = SKRect.Create(Area.Left + (Area.Width - KnobSize) * share, -KnobSize / 2, KnobSize, KnobSize);
        Faces.Gauge(painter, new(Area.Left, -16, Area.Right, 16), Theme.Accent, (knob.MidX - Area.Left) / Area.Width);
        Faces.Raised(painter, knob, Theme.Text, KnobSize / 2);
    }
}
