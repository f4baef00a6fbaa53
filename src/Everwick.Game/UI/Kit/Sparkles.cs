using SkiaSharp;

namespace Everwick.Game;

/// <summary>Motes that twinkle over its parent for as long as it is shown, clear of any words on its layer.</summary>
public sealed class Sparkles : Widget
{
    const float Life = 1.4f;

    /// <summary>How often the words to keep clear of are looked up again, in seconds.</summary>
    const double WordsLookup = 1;

    readonly Sprite? mote = Sprite.Load("Graphic/UI/sparkle");
    readonly int count;
    List<Label> words = [];
    double wordsFoundAt = double.NegativeInfinity;

    public Sparkles(Color color, int count = 8) => (Color, this.count, _) = (color, count, this.Covering());

    public Color Color { get; set; }

    // A mote's place follows from its number and the time, so there is nothing to step or to store.
    protected override void Draw(Painter painter)
    {
        if (mote is null)
            return;
        FindWords();
        for (var i = 0; i < count; i++)
        {
            var age = Time.RealNow / Life + (double)i / count;
            var seed = Math.Floor(age) * count + i;
            var share = (float)(age % 1);
            var half = 22 * MathF.Sin(share * MathF.PI);
            var x = Area.Left + Area.Width * (float)(seed * 0.7548777 % 1);
            var y = Area.Top + Area.Height * (float)(seed * 0.5698403 % 1) - 24 * share;
            var place = new SKRect(x - half, y - half, x + half, y + half);
            if (!OverWords(place))
                painter.Sprite(mote, place, Color);
        }
    }

    /// <summary>
    /// The labels of the layer that the motes twinkle on: a title or line beside a glowing chest must stay readable.
    /// </summary>
    void FindWords()
    {
        if (Time.RealNow - wordsFoundAt < WordsLookup && Time.RealNow >= wordsFoundAt)
            return;
        Node layer = this;
        while (layer.Parent is { } parent && parent is not Canvas)
            layer = parent;
        (words, wordsFoundAt) = (layer.FindAll<Label>(), Time.RealNow);
    }

    bool OverWords(SKRect place)
    {
        // Pictures are drawn with y down, while nodes count it up.
        var (a, b) = (ToWorld(new(place.Left, -place.Top)), ToWorld(new(place.Right, -place.Bottom)));
        var (min, max) = (Vector2.Min(a, b), Vector2.Max(a, b));
        foreach (var label in words)
        {
            if (label.Text.Length == 0 || !label.IsShown)
                continue;
            var (low, high) = label.WorldCorners;
            if (min.X < high.X && max.X > low.X && min.Y < high.Y && max.Y > low.Y)
                return true;
        }

        return false;
    }
}
