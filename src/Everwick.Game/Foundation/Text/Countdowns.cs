namespace Everwick.Game;

/// <summary>Frame tasks that keep a label counting.</summary>
public static class Countdowns
{
    /// <summary>Writes a text with the seconds left as its argument, each second down to 0.</summary>
    public static IEnumerator<Wait> CountDown(this Label label, string key, int seconds)
    {
        label.Text = TextManager.Format(key, seconds);
        while (seconds > 0)
        {
            yield return Wait.RealSeconds(1);
            label.Text = TextManager.Format(key, --seconds);
        }
    }
}
