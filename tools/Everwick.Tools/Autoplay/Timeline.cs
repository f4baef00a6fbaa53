namespace Everwick.Tools;

/// <summary>Watches a play from inside its world: when things first happened, and how long nothing did.</summary>
/// <param name="claims">How many rewards have been claimed so far, each of which is something new too.</param>
sealed class Timeline(Action<string> print, Func<int> claims) : Node
{
    static readonly int[] Checkpoints = [1, 2, 5, 10, 15, 20, 30, 45, 60, 90, 120, 180, 240, 360, 480];

    readonly List<(string Name, Func<bool> HasHappened)> firsts =
    [
        ("first upgrade", () => Hub.TrainingRecord.Level.Sum() > 0),
        ("first summon", () => Hub.GachaRecord.GetInfo(Chart.GachaType.Weapon).count > 0),
        ("first boss beaten", () => Hub.StageRecord.ClearedBossStage.Any()),
        ("first dungeon cleared", () => Hub.StageRecord.DungeonClearCount.Values.Sum() > 0),
        ("guide finished", () => Hub.IsCompleteGuideMission()),
    ];

    (double Score, int Guide, int Stage, int Level, int Claims) best;
    int steps;
    int lastAdvance;

    /// <summary>Told of every wait longer than this, when it ends.</summary>
    const int NotedWait = 90;

    public Action<string>? NoteWait { get; set; }

    public int Seconds => steps / World.StepsPerSecond;

    /// <summary>The longest time without an upgrade, an unlock, a new stage, a level or a claimed reward.</summary>
    public int LongestWaitSeconds { get; private set; }

    public static int Chapter => Pace.ChapterOf(Hub.GetLastNormalStage());

    static DataManager Hub => DataManager.Instance;

    public void Note(string what) => print($"{Seconds / 60,4}:{Seconds % 60:00}  {what}");

    protected override void OnStep()
    {
        if (++steps % World.StepsPerSecond != 0)
            return;

        var score = StatusManager.Instance.BattleScore.Value;
        var now = (Math.Max(best.Score, score), Hub.GetGuideIdx(), Hub.GetLastNormalStage(), Hub.GetPlayerLevel(),
            claims());
        LongestWaitSeconds = Math.Max(LongestWaitSeconds, Seconds - lastAdvance);
        if (now != best)
        {
            if (Seconds - lastAdvance > NotedWait)
                NoteWait?.Invoke($"waited {Seconds - lastAdvance} s since {lastAdvance / 60}:{lastAdvance % 60:00}");
            (best, lastAdvance) = (now, Seconds);
        }

        foreach (var first in firsts.FindAll(first => first.HasHappened()))
        {
            Note(first.Name);
            firsts.Remove(first);
        }

        if (Seconds % 60 == 0 && Checkpoints.Contains(Seconds / 60))
        {
            Note($"guide {best.Guide,2}  chapter {Chapter,2}  stage {best.Stage,3}  level {Hub.GetPlayerLevel(),3}"
                + $"  score {score.ToCurrencyString(),9}  longest wait {LongestWaitSeconds} s");
        }
    }
}
