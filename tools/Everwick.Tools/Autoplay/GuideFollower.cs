namespace Everwick.Tools;

/// <summary>
/// Plays as an obedient newcomer would, by taps alone: presses where the guide points, claims what is done, closes what
/// is in the way, and grows the knight whenever the guide leads nowhere.
/// </summary>
public sealed class GuideFollower(Player player)
{
    /// <summary>The time that a player takes to see what a tap did.</summary>
    const double Glance = 0.3;

    /// <summary>
    /// No way to a mission is longer, so more taps than this without progress mean it is out of reach.
    /// </summary>
    const int MostTapsInVain = 10;

    /// <summary>Longer than the pointer's own delay, and than it takes a screen to come up.</summary>
    const double Patience = 5;

    const double FarmingSeconds = 20;

    readonly Chores chores = new(player);

    public Chores Chores => chores;
    (int Mission, double Step) progress;
    int tapsInVain;
    int followedMission;
    double idleSeconds;

    /// <summary>The guide missions that were finished by the pointer, rather than in passing while growing.</summary>
    public SortedSet<int> TaughtMissions { get; } = [];

    /// <summary>Is told of every tap on the pointer and every round of growing.</summary>
    public Action<string>? Trace { get; set; }

    static Widget? PointedAt => GuideTooltipManager.Existing?.tooltip.PointedAt;

    static bool CanClaim => UIManager.Instance.guideMissionItem is { IsDone: true, AsksForAdvert: false };

    /// <summary>Plays on until a condition holds, and fails if it doesn't within so many game minutes.</summary>
    public void PlayUntil(Func<bool> condition, double minutes = 10)
    {
        var deadline = player.Clock.GetUtcNow().AddMinutes(minutes);
        while (!condition())
        {
            if (player.Clock.GetUtcNow() > deadline)
                throw new TimeoutException(
                    $"Stuck in guide mission {player.Data.GetGuideIdx()}: {string.Join(" | ", player.Texts())}");

            Act();
        }
    }

    /// <summary>Does the one thing that is next.</summary>
    public void Act()
    {
        NoteProgress();
        if (PointedAt is { } target && (tapsInVain < MostTapsInVain || CanClaim))
            Follow(target);
        else if (player.Popups.isOpen || player.Popups.IsMessageOpen)
            Dismiss();
        else if (CanClaim && player.CanTap("guide_mission"))
            player.Tap("guide_mission");
        else if (chores.IsInChallenge)
            chores.AwaitOutcome();
        else if (tapsInVain >= MostTapsInVain || (idleSeconds += Glance) > Patience)
            Grow();

        player.Wait(Glance);
    }

    void NoteProgress()
    {
        var now = (player.Data.GetGuideIdx(), player.Data.GetGuideMission()?.currentStep ?? 0);
        if (now != progress)
            (progress, tapsInVain, idleSeconds) = (now, 0, 0);
        if (CanClaim && followedMission == progress.Mission)
            TaughtMissions.Add(followedMission);
    }

    void Follow(Widget target)
    {
        Trace?.Invoke($"tap {target}");
        if (!CanClaim)
            followedMission = progress.Mission;

        (tapsInVain, idleSeconds) = (tapsInVain + 1, 0);
        player.Tap(target.WorldPosition);
    }

    void Dismiss()
    {
        // A screen that the pointer has just opened may take a moment to show its next step.
        if (player.TryWaitUntil(() => PointedAt is not null && tapsInVain < MostTapsInVain, 0.5))
            return;

        if (player.Sees(nameof(PopupCostClaim)) || player.Sees(nameof(PopupStageFail)))
            tapsInVain = MostTapsInVain;

        chores.DismissOne();
    }

    void Grow()
    {
        Trace?.Invoke("grow");
        chores.DoAll(
            keepsGems: player.Data.GetGuideMission()?.info.Mission_Type.ToString().StartsWith("Gacha") == true);
        player.TryWaitUntil(() => CanClaim || chores.IsInChallenge, FarmingSeconds);
        (tapsInVain, idleSeconds, followedMission) = (0, 0, 0);
    }
}
