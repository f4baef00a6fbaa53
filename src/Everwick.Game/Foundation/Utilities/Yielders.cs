namespace Everwick.Game;

/// <summary>The waits that frame tasks use most. They are plain values, so waiting allocates nothing.</summary>
public static class Yielders
{
    public static Wait EndOfFrame => Wait.EndOfFrame;

    public static Wait Get(float seconds) => Wait.Seconds(seconds);
}
