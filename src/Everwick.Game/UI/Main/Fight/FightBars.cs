namespace Everwick.Game;

/// <summary>What is left to beat and the time left for it, with the boss's portrait when there is a boss.</summary>
public sealed class FightBars : View
{
    Widget portraitObj = null!;
    FigureView bossSkeleton = null!;
    Bar progress = null!;
    Bar timer = null!;
    Label progressCaption = null!;
    IDisposable? progressWatch;
    IDisposable? timeWatch;
    bool hasPortrait;
    bool isFolded;

    /// <summary>
    /// Over an open panel, where the band above it is short, the bars stand without the boss's portrait, so that they
    /// fit in the stage name's line.
    /// </summary>
    public bool IsFolded
    {
        get => isFolded;
        set => (isFolded, portraitObj.Active) = (value, hasPortrait && !value);
    }

    /// <summary>A boss's health, or the damage dealt to one that can't die.</summary>
    public void ShowBoss(Character boss, bool countsDamage, int totalTime)
    {
        var hp = boss.GetHp();
        Begin(Theme.Danger, totalTime);
        bossSkeleton.Show(boss.GetSkeletonDataAsset());
        hasPortrait = true;
        IsFolded = isFolded;
        progressWatch = this.Watch(() => hp.currentHP, current =>
        {
            if (countsDamage)
                (progress.Amount, progress.Text) = (1, Math.Abs(current).ToCurrencyString());
            else
                progress.Show(Math.Max(0, current), hp.maxHP);
        });
    }

    public void ShowEnemiesLeft(int enemyCount, int totalTime)
    {
        var kills = BattleManager.Instance.currentProgressKill;
        Begin(Theme.Accent, totalTime);
        // The count falls to the clear, so the bar says that it counts what is still to beat.
        progressCaption.Active = true;
        progressWatch =
            this.Watch(() => Math.Max(0, enemyCount - kills.Value), left => progress.Show(left, enemyCount));
    }

    public void ShowDefense(Character defended, int totalTime)
    {
        var hp = defended.GetHp();
        Begin(Theme.Confirm, totalTime);
        progressWatch = this.Watch(() => Math.Max(0, hp.currentHP) / hp.maxHP, share =>
            (progress.Amount, progress.Text) = ((float)share, $"{(share * 100).ToCurrencyString()}%"));
    }

    protected override Widget Layout()
    {
        bossSkeleton = new FigureView("Figures/hero") { IsPortrait = true, PortraitRadius = 18 };
        return Kit.Row(
            portraitObj = Kit.Tile(bossSkeleton.Fill(), 96).Tinted(Theme.Card).Edged(Theme.Danger, 4).Padded(4),
            Kit.Column(
                Kit.Bar(out progress, Theme.Danger, 48).With(Kit.Caption("Battle/Dungeon/Enemies_Left")
                    .Colored(Theme.Text).Outlined().Pinned(Engine.Anchor.Left, 20).Out(out progressCaption)
                    .Named("left")),
                Kit.Bar(out timer, Theme.Sky, 36)).Spaced(8));
    }

    void Begin(Color color, int totalTime)
    {
        progressWatch?.Dispose();
        timeWatch?.Dispose();
        (Active, hasPortrait, portraitObj.Active, progressCaption.Active, progress.Color) =
            (true, false, false, false, color);

        var elapsed = BattleManager.Instance.currentProgressStageTime;
        timeWatch = this.Watch(() => Math.Max(0, totalTime - elapsed.Value), left =>
            (timer.Amount, timer.Text) = ((float)left / totalTime, left.ToTimeText()));
    }
}
