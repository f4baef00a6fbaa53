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

    public static bool IsHandStill => World.Current.Input.StillSeconds >= StillSeconds;

    /// <summary>
    /// Opens something once the hand is still and it may still open, at once when both hold now. A wait already on
    /// its way is kept, so a caller may ask as often as it likes.
    /// </summary>
    public static void WhenStill(Node owner, ref FrameTask? wait, Func<bool> mayOpen, Action open)
    {
        if (IsHandStill && mayOpen())
        {
            wait?.Stop();
            wait = null;
            open();
        }
        else if (wait is not { IsRunning: true })
        {
            wait = owner.StartTask(WaitStill(mayOpen, open));
        }
    }

    /// <summary>Marks a popup as one that came by itself, for as long as it is up.</summary>
    public static void Mark(Popup popup)
    {
        popup.IsUnbidden = true;
        Log.Debug($"{popup.GetType().Name} comes by itself, the hand still {World.Current.Input.StillSeconds:0.00} s");
    }

    static IEnumerator<Wait> WaitStill(Func<bool> mayOpen, Action open)
    {
        while (!IsHandStill || !mayOpen())
            yield return Wait.NextFrame;

        open();
    }
}
