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

    /// <summary>
    /// How long a hand that has just put a layer away must rest before something that isn't about what the player is
    /// doing may rise: the player is on their way to the next thing, and taps it within a few seconds.
    /// </summary>
    public const double PutAwayRestSeconds = 4;

    /// <summary>The longest time between two taps that still makes them a run, whose next tap will come in its beat.</summary>
    public const double RunBeatSeconds = 4;

    /// <summary>
    /// For what rises unasked over whatever the player is doing: how long a first press on what it holds is still
    /// aimed at what lay there before (<see cref="Widget.HeedSeconds"/>).
    /// </summary>
    public const double HeedSeconds = 2;

    public static bool IsHandStill => World.Current.Input.StillSeconds >= StillSeconds;

    /// <summary>
    /// Whether the player is free for something that isn't about what they are doing: their hand is still, and no
    /// panel of the bottom menu is open, or it has rested over it a long while. A player who has just put a layer
    /// away, or who taps in a steady beat, is in the middle of an errand: their hand must rest a few seconds after the
    /// layer went, or clearly longer than their beat.
    /// </summary>
    public static bool IsPlayerFree
    {
        get
        {
            var input = World.Current.Input;
            var rest = UIManager.Existing?.currentPopup is null ? StillSeconds : PanelRestSeconds;
            if (input.LastPressPutLayerAway)
                rest = Math.Max(rest, PutAwayRestSeconds);
            // Half a beat more than the beat itself: a steady hand is never that late with its next tap.
            if (input.TapBeat <= RunBeatSeconds)
                rest = Math.Max(rest, input.TapBeat * 1.5);

            return input.StillSeconds >= rest;
        }
    }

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
