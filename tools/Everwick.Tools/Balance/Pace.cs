namespace Everwick.Tools;

/// <summary>How steep the road is and what it pays. Every stage, dungeon and raid number derives from these.</summary>
static class Pace
{
    public const int StagesPerChapter = 10;
    public const int Chapters = 20;
    public const int LastStage = Chapters * StagesPerChapter;

    /// <summary>The damage asked for at the start of the road, and then at each chapter's boss.</summary>
    static readonly double[] ScoreLandmarks =
    [
        20, 1.3e3, 1.8e4, 1.3e5, 9e5, 6e6, 3.6e7, 2.1e8, 1.2e9, 7e9, 4e10,
        2.4e11, 1.5e12, 1e13, 7e13, 5e14, 3.6e15, 2.6e16, 1.9e17, 1.4e18, 1e19,
    ];

    /// <summary>The health that a hero who trains evenly has at the same places.</summary>
    static readonly double[] HealthLandmarks =
    [
        120, 1.6e3, 4.5e3, 1.1e4, 2.4e4, 5e4, 9e4, 1.6e5, 2.7e5, 4.5e5, 7.5e5,
        1.2e6, 1.9e6, 3e6, 4.6e6, 7e6, 1.1e7, 1.6e7, 2.3e7, 3.3e7, 4.8e7,
    ];

    /// <summary>How much each point of health adds to the score, in percent: the weight that the game uses.</summary>
    static readonly double HealthWeight = double.Parse(
        File.ReadLines(Path.Combine(Repository.Content, "charts", "Const.csv"))
            .Select(line => line.Split(','))
            .Single(cells => cells[1] == "Hp_Rate")[2],
        System.Globalization.CultureInfo.InvariantCulture);

    public static int ChapterOf(int stage) => (stage - 1) / StagesPerChapter + 1;

    /// <summary>
    /// The score of a hero who has just got this far: the damage that it deals, grown by the health that it has.
    /// </summary>
    public static double Score(int stage) =>
        Neat(Offense(stage) * (1 + HealthWeight * 0.01 * Along(HealthLandmarks, stage)));

    /// <summary>The damage part of that score, which is what enemies' health and the pay follow.</summary>
    static double Offense(int stage) => Neat(Along(ScoreLandmarks, stage));

    /// <summary>The health of something that falls to so many basic hits of a hero who has just got this far.</summary>
    public static double Hits(int stage, double hits) => Neat(Offense(stage) * 0.65 * hits);

    /// <summary>The health of a hero who has just got this far, which the road's blows are measured by.</summary>
    public static double Health(int stage) => Neat(Along(HealthLandmarks, stage));

    /// <summary>A blow that takes so many percent of that hero's health.</summary>
    public static double Wound(int stage, double percent) => Neat(Along(HealthLandmarks, stage) * percent / 100);

    /// <summary>Gold grows more slowly than the score, so each chapter takes longer than the last.</summary>
    public static double Gold(int stage, double kills = 1) =>
        Neat(kills * 6 * Math.Pow(Offense(stage) / ScoreLandmarks[0], 0.47));

    /// <summary>
    /// The bonus to gold of a hero who has just got this far, its offline levels included: about 1.05 at the
    /// start, and 1.6 to 1.8 once eight hours have taken it to stage 60.
    /// </summary>
    public static double GoldRate(int stage) => 1 + stage / 75.0;

    public static double Exp(int stage, double kills = 1) => Neat(kills * 2 * Math.Pow(1.06, stage - 1));

    public static double ExpToReach(int level) => Neat(8 * Math.Pow(level, 1.3) * Math.Pow(1.06, level));

    /// <summary>The size of so many drops of an upgrade material.</summary>
    public static double Material(int stage, double drops = 1) => Neat(drops * 2 * Math.Pow(1.025, stage));

    /// <summary>A whole number of at most three significant digits, and never 0.</summary>
    public static double Neat(double value)
    {
        var unit = Math.Pow(10, Math.Max(0, Math.Floor(Math.Log10(value)) - 2));
        return Math.Max(1, Math.Round(value / unit) * unit);
    }

    static double Along(double[] landmarks, int stage)
    {
        var chapter = ChapterOf(stage);
        var share = (stage - (chapter - 1) * StagesPerChapter) / (double)StagesPerChapter;
        return landmarks[chapter - 1] * Math.Pow(landmarks[chapter] / landmarks[chapter - 1], share);
    }
}
