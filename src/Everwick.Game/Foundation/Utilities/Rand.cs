namespace Everwick.Game;

/// <summary>The game's dice, thrown with the world's random source.</summary>
public static class Rand
{
    const int PercentSteps = 10_000;
    const int WeightSteps = 100_000;

    static Random Source => World.Current.Random;

    /// <summary>A roll from 0.00 to 99.99.</summary>
    public static float Percent() => Source.Next(PercentSteps) * 0.01f;

    /// <summary>
    /// A check with a chance in percent. Any chance above zero succeeds at least once in ten thousand.
    /// </summary>
    public static bool Percent(float a_nPercent) => a_nPercent != 0 && a_nPercent * 100f >= Source.Next(PercentSteps);

    /// <summary>A whole number from <paramref name="min"/> up to, but without, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => Source.Next(min, max);

    public static float Range(float min, float max) => min + Source.NextSingle() * (max - min);

    /// <summary>Draws a position from chances in percent, counted in steps of 0.001; -1 when they fall short.</summary>
    public static int Weighted(ReadOnlySpan<float> percents)
    {
        var roll = Source.Next(WeightSteps);
        for (var i = 0; i < percents.Length; i++)
        {
            roll -= (int)MathF.Floor(percents[i] * 1000f);
            if (roll < 0)
                return i;
        }

        return -1;
    }

    /// <summary>
    /// Dice for looks alone, such as where a damage number floats or how a spark is turned. A fight that several games
    /// share gives them a stream of their own beside its seeded chances, so that how much each game shows, or whether
    /// its player hides the numbers, never moves a roll of that fight; elsewhere they come from the world's chances.
    /// </summary>
    public static class Look
    {
        /// <summary>Fixed, so that the same fight draws the same picture in every run.</summary>
        const int LookSeed = 5_381;

        public static float Range(float min, float max) => min + Source.NextSingle() * (max - min);

        /// <summary>From now on this world's looks draw from dice of their own.</summary>
        public static void SetApart() => World.Current.Set(new LookDice());

        static Random Source => World.Current.TryGet<LookDice>()?.Source ?? World.Current.Random;

        sealed class LookDice
        {
            public Random Source { get; } = new(LookSeed);
        }
    }
}
