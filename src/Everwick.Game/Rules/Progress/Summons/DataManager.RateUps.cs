/*
 * Keeps a working copy of the shop record's rate-up times, which a task lowers each second until
 * one runs out, then refills from the record and starts the next countdown.
 */
namespace Everwick.Game;

public sealed partial class DataManager
{
    FrameTask? rateUpCountdown;

    /// <summary>The seconds left of each summon whose odds are raised.</summary>
    public Dictionary<Chart.GachaType, int> currentGachaRateUp { get; } = [];

    /// <summary>Reads the running rate-ups from the shop record, shows the longest and counts them down.</summary>
    public void UpdateGachaRateUpRemainTime()
    {
        currentGachaRateUp.Clear();
        foreach (var (type, seconds) in ShopRecord.GetGachaRateUp())
            currentGachaRateUp[type] = seconds;

        // Two countdowns on the same dictionary would lower each time twice a second.
        rateUpCountdown?.Stop();
        var longest = Chart.GachaType.None;
        foreach (var (type, seconds) in currentGachaRateUp)
        {
            if (longest == Chart.GachaType.None || seconds > currentGachaRateUp[longest])
                longest = type;
        }

        UIManager.Existing?.UpdateGachaRateUp(longest);
        if (currentGachaRateUp.Count > 0)
            rateUpCountdown = StartTask(CountGachaRateUpRemainTime());
    }

    IEnumerator<Wait> CountGachaRateUpRemainTime()
    {
        var types = currentGachaRateUp.Keys.ToArray();
        var hasEnded = false;
        while (!hasEnded)
        {
            yield return ACManager.Instance.wait1Sec;
            // Each type is lowered on every tick, and one ends below zero, not at it: 2 goes to 1,
            // 0, then -1 on the third tick.
            foreach (var type in types)
                hasEnded |= --currentGachaRateUp[type] < 0;
        }

        UpdateGachaRateUpRemainTime();
    }
}
