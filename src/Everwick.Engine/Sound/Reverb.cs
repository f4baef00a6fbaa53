namespace Everwick.Engine;

/// <summary>A small, soft room for one channel: damped echoes side by side, then smeared.</summary>
sealed class Reverb(int widening)
{
    /// <summary>After this long the room has died away.</summary>
    public const double TailSeconds = 1.2;

    const float Feedback = 0.76f;
    const float Damping = 0.35f;

    // Lengths without common factors keep the echoes from piling up into a pitch.
    readonly Delay[] echoes = [.. new[] { 809, 929, 1031, 1123, 1213 }.Select(length => new Delay(length + widening))];
    readonly Delay[] smears = [new(401 + widening), new(163)];

    public float Pass(float input)
    {
        var output = 0f;
        foreach (var echo in echoes)
        {
            output += echo.Oldest / echoes.Length;
            echo.Dulled = float.Lerp(echo.Oldest, echo.Dulled, Damping);
            echo.Push(input + echo.Dulled * Feedback);
        }

        foreach (var smear in smears)
        {
            var fed = output + smear.Oldest / 2;
            output = smear.Oldest - fed / 2;
            smear.Push(fed);
        }

        return output;
    }

    sealed class Delay(int length)
    {
        readonly float[] line = new float[length];
        int at;

        public float Oldest => line[at];

        public float Dulled { get; set; }

        public void Push(float sample)
        {
            line[at] = sample;
            at = at + 1 == line.Length ? 0 : at + 1;
        }
    }
}
