namespace Everwick.Game;

/// <summary>Pays for the levels of one press of a button, and remembers what they cost together.</summary>
public sealed class HoldPurse(Chart.CostType currency)
{
    /// <summary>The balance before the press's first level.</summary>
    public double beforeOwnCost { get; private set; }

    /// <summary>0 between presses.</summary>
    public double usedCost { get; private set; }

    double Balance => DataManager.Instance.GetCurrentCost(currency);

    public bool Pay(double price)
    {
        if (usedCost == 0)
            beforeOwnCost = Balance;
        if (!DataManager.Instance.UseCost(currency, price))
            return false;

        usedCost += price;
        return true;
    }

    /// <summary>Ends the press, and gives its payment as analytics want it; null when it bought nothing.</summary>
    public AnalyticsManager.LogParam[]? Settle()
    {
        var payment = usedCost > 0 ? AnalyticsManager.Payment(currency, beforeOwnCost, usedCost, Balance) : null;
        (beforeOwnCost, usedCost) = (0, 0);
        return payment;
    }
}
