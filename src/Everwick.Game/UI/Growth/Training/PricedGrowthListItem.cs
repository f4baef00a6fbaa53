/*
 * Fills a list row that sells levels and keeps its button in step with the wallet. A subclass
 * turns its own data into an Offer through Describe, and everything shown here is drawn from that
 * one record. SetData stores the offer and updates the row; OnStep then rechecks the price against
 * the balance.
 */
namespace Everwick.Game;

/// <summary>A row whose levels are bought with a currency: the longer its button is held, the more at a time.</summary>
public abstract class PricedGrowthListItem<T> : GrowthListItem<T> where T : class
{
    static readonly IReadOnlyList<ButtonUtil.CountTime> HoldPhases =
        [new(5, 0.2f), new(80, 0.02f), new(80, 0.02f, 3), new(0, 0.02f, 10)];

    /// <summary>
    /// A snapshot from the last SetData. A level bought since then shows only once the list passes
    /// its data in again.
    /// </summary>
    Offer offer;

    public override void SetData(T data)
    {
        base.SetData(data);
        offer = Describe();
        iconImage.Show($"Graphic/Stat/{offer.Stat}");
        (nameText.Text, levelText.Text) = (TextManager.Get(offer.NameKey), offer.Level.ToLevelString());
        maxLevelText.Text = $"Max Lv.{offer.Cap}";
        UpdateButton();
        ShowLock(LockReason());
    }

    public void UpdateButton()
    {
        // At the cap, say level 10 of 10, the next value repeats the current one and the max
        // button replaces the buying one.
        var canRise = offer.Level < offer.Cap;
        statItem.SetData(
            new() { type = offer.Stat, value = offer.Value, nextValue = canRise ? offer.Next : offer.Value });
        buttonObj.SetCost(CostItem.Data.Cost(offer.PriceType, offer.Price));
        // Sets the enabled state for the new price at once, without waiting for the next step.
        OnStep();
        (buttonObj.Active, buttonMaxObj.Active) = (canRise, !canRise);
    }

    public override void SetCountEvent(CustomList<T>.ClickCountEvent? clickEvent)
    {
        base.SetCountEvent(clickEvent);
        buttonObj.Holdable(PressComplete).SetCountEvent(ClickCountItem);
        // Must follow Holdable, which sets the usual phases and would overwrite these.
        buttonObj.countTimeDatas = HoldPhases;
    }

    protected abstract Offer Describe();

    // The fight goes on earning behind the panel.
    protected override void OnStep() => buttonObj.SetEnable(Hub.HasCost(offer.PriceType, offer.Price));

    /// <summary>
    /// Returns null when nothing blocks the row: an UnlockId of 0 or less means no condition, and
    /// otherwise the required stat must have reached UnlockLevel.
    /// </summary>
    string? LockReason()
    {
        if (offer.UnlockId <= 0 || Hub.TrainingRecord.GetLevel(offer.UnlockId) >= offer.UnlockLevel)
            return null;

        // First throws if no training row has this id, so each positive UnlockId must exist in the
        // table.
        var needed =
            Hub.Rows<Chart.GrowthLevelInfo>(Chart.TableName.StatGrow).First(row => row.StatGrow_Id == offer.UnlockId);
        return TextManager.Format(
            "Growth/StatGrow/Unlock/Info_Level", TextManager.Get(needed.StatName_Title), offer.UnlockLevel);
    }

    /// <summary>What a row says. <see cref="UnlockId"/> always names a stat of the basic training.</summary>
    protected readonly record struct Offer(
        Chart.Stat Stat, string NameKey, int Level, int Cap, double Value, double Next,
        Chart.CostType PriceType, double Price, int UnlockId, int UnlockLevel);
}
