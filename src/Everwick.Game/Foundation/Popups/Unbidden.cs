namespace Everwick.Game;

/// <summary>
/// What the game brings up by itself (the news that a content has opened, the guide's words, the day's attendance)
/// waits until the player's hand has been still a moment, so that it never rises under a tap on its way to something
/// else, and then stays until it is answered. A press that meets it as it rises goes to nothing.
/// </summary>
public static class Unbidden
{
    /// <summary>Longer than the gap between the taps of one errand, and too short to keep a player waiting.</summary>
    public const double StillSeconds = 0.8;

    /// <summary>
    /// How long a hand must rest over an open panel of the bottom menu before what isn't about that panel may rise over
    /// it: a player reading a panel taps in it again within seconds, one whose hand has rested this long has left it.
    /// </summary>
    public const double PanelRestSeconds = 20;

    public static bool IsHandStill => World.Current.Input.StillSeconds >= StillSeconds;

    /// <summary>
    /// Whether the player is free for something that isn't about what they are doing: their hand is still, and no
    /// panel of the bottom menu is open, or it has rested over it a long while.
    /// </summary>
    public static bool IsPlayerFree =>
        World.Current.Input.StillSeconds >= (UIManager.Existing?.currentPopup is null ? StillSeconds : PanelRestSeconds);

    /// <summary>
    /// Opens something once the hand is still and it may still open, at once when both hold now. A wait already on
    /// its way is kept, so a caller may ask as often as it likes.
    /// </summary>
    /// <param name="untilFree">Waits, as well, until the player is free of the panel they have open.</param>
    public static void WhenStill(Node owner, ref FrameTask? wait, Func<bool> mayOpen, Action open,
        bool untilFree = false)
    {
        Func<bool> ready = untilFree ? () => IsPlayerFree : () => IsHandStill;
        if (ready() && mayOpen())
        {
            wait?.Stop();
            wait = null;
            open();
        }
        else if (wait is not { IsRunning: true })
        {
            wait = owner.StartTask(WaitStill(ready, mayOpen, open));
        }
    }

    /// <summary>Marks a popup as one that came by itself, for as long as it is up.</summary>
    public static void Mark(Popup popup)
    {
        popup.IsUnbidden = true;
        Log.Debug($"{popup.GetType().Name} comes by itself, the hand still {World.Current.Input.StillSeconds:0.00} s");
    }

    static IEnumerator<Wait> WaitStill(Func<bool> ready, Func<bool> mayOpen, Action open)
    {
        while (!ready() || !mayOpen())
            yield return Wait.NextFrame;

        open();
    }
}
