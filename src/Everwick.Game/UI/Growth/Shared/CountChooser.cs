/*
 * Holds a count between 0 and a limit and shows it between its buttons. Reset sets the limit and
 * the count without a callback, while the buttons all go through Choose, which clamps the request
 * and then calls onChange.
 */
namespace Everwick.Game;

/// <summary>Picks how many times to do something, from none up to a limit.</summary>
public sealed class CountChooser(Action onChange) : View
{
    Label currentCountText = null!;

    /// <summary>
    /// The setter writes the label as well, so number and text stay together; it needs the label
    /// that Layout creates.
    /// </summary>
    public double currentCount
    {
        get;
        private set => (field, currentCountText.Text) = (value, value.ToInvariant());
    }

    public double maxCount { get; private set; }

    /// <summary>Sets the limit and starts there, telling nobody.</summary>
    public void Reset(double max) => currentCount = maxCount = max;

    public void ClickMinus() => Choose(currentCount - 1);

    public void ClickPlus() => Choose(currentCount + 1);

    public void ClickMin() => Choose(1);

    public void ClickMax() => Choose(maxCount);

    protected override Widget Layout() =>
        Kit.Row(
            Kit.Button("Growth/Count/Min", ClickMin, Theme.Edge).Sized(144, 88).Named("button_min"),
            new ContinuePressButton("minus", ClickMinus).Named("button_minus"),
            Kit.Pill(Kit.Heading(out currentCountText)).Sized(Length.Fill, 88),
            new ContinuePressButton("plus", ClickPlus).Named("button_plus"),
            Kit.Button("Growth/Count/Max", ClickMax, Theme.Edge).Sized(144, 88).Named("button_max"));

    void Choose(double count)
    {
        // With a limit of 0, the Min button's 1 becomes 0. A negative limit would make Clamp
        // throw. The callback follows even when the count has not changed.
        currentCount = Math.Clamp(count, 0, maxCount);
        onChange();
    }
}
