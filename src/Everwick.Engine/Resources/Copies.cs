/*
 * Gathers placement options from a script, then turns them into a matrix and a lag for each copy.
 * ReadOption takes an option's values from the script after its name; About computes lazily, so
 * read all options before enumerating its result. With none set, it gives one unmoved copy.
 */
namespace Everwick.Engine;

/// <summary>Where a picture is put and how often: one line and one set of keys make a whole burst of sparks.</summary>
sealed class Copies(int seed)
{
    int count = 1;
    float size = 1;
    float angle;
    float fan;
    float lag;
    float vary;
    Vector2 shift;
    Vector2 step;
    Vector2 ring;
    Vector2 scatter;

    public void ReadOption(string option, ArtScript script)
    {
        switch (option)
        {
            case "shift": shift = script.Point(); break;
            case "size": size = script.Number(); break;
            case "angle": angle = script.Number(); break;
            // A fraction is cut off, 2.9 giving 2; zero yields no copies, and a negative count
            // makes About throw.
            case "copies": count = (int)script.Number(); break;
            case "fan": fan = script.Number(); break;
            case "step": step = script.Point(); break;
            case "ring": ring = script.Point(); break;
            case "scatter": scatter = script.Point(); break;
            case "vary": vary = script.Number(); break;
            case "lag": lag = script.Number(); break;
            default: throw script.Error($"unknown option '{option}'");
        }
    }

    public IEnumerable<(Matrix3x2 Placement, float Lag)> About(Vector2 pivot)
    {
        var places = Enumerable.Range(0, count).Select(i =>
        {
            // The quarter step puts a lone copy at 90 degrees, so only the ring's y moves it.
            var (sin, cos) = MathF.SinCos(MathF.Tau * (i + 0.25f) / count);
            var offset = shift + step * i + ring * new Vector2(cos, sin) + scatter * Spread.Point(seed + i, count);
            // Scaling and turning come before the shift, so neither alters the offset. Copy 0
            // keeps full size, as Spread.Value(0) is 0.
            var placement = Matrix3x2.CreateScale(size * (1 - vary * Spread.Value(i)), pivot)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(angle + fan * i), pivot)
                * Matrix3x2.CreateTranslation(offset);
            // Lag follows the copy's index, not its place after sorting.
            return (offset.Y, Copy: (placement, lag * i));
        });

        // Lower copies are nearer, as everywhere on the field.
        return places.OrderBy(place => place.Y).Select(place => place.Copy);
    }
}
