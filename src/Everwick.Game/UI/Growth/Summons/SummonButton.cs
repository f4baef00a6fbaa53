/*
 * Shows one draw either at a price or as an advert with a daily limit and a waiting time,
 * depending on isFree. SetData fills the button, then OnStep keeps it current: a priced button
 * follows what the player holds, an advert button counts down in whole seconds. Until SetData has
 * run, OnStep does nothing.
 */
namespace Everwick.Game;

/// <summary>
/// Offers one draw of a summon: for its price, or for an advert once the last one is long enough ago.
/// </summary>
public sealed class SummonButton(Action onClick, Color color, bool isFree = false) : View
{
    ButtonUtil button = null!;
    Badge advertiseAlert = null!;
    SummonList.Data? data;
    DateTime adsPlayTime;
    /// <summary>
    /// Seconds until the next advert; zero or less means no wait, and ends the countdown.
    /// </summary>
    int remain;

    /// <summary>Which of the card's three draw sizes it offers.</summary>
    public int idx { get; private set; }

    public bool isEnable => button.enable;

    static DateTime Now => ACManager.Instance.dateTime;

    public void SetData(SummonList.Data card, int index)
    {
        (data, idx, remain) = (card, index, 0);
        if (isFree)
        {
            var user = card.userInfo;
            // With no earlier advert there is nothing to count from, and at the daily limit no
            // countdown is shown.
            if (user.adsCount < card.adsCountPerDay && user.adsPlayTime != "")
            {
                adsPlayTime = user.adsPlayTime.ToDateTime();
                remain = SecondsLeft(card);
            }

            ShowAdvert(card);
            return;
        }

        Name = $"button_summon_{idx + 1}";
        button.SetText(Caption(card.count[idx]));
        button.SetCost(CostItem.Data.Cost(card.PriceType, card.price * card.count[idx]));
        OnStep();
    }

    protected override void OnStep()
    {
        if (data is null)
            return;

        // Checked at each step, since other purchases can change what the player holds.
        if (!isFree)
            button.SetEnable(DataManager.Instance.HasCost(button.cost!.data));
        else if (remain > 0 && remain != SecondsLeft(data))
            CheckFreeRemain(data);
    }

    protected override Widget Layout() =>
        Kit.PriceButton(out button, "Gacha/Gem/Btn/Multiple_Count", onClick, color).FillX()
            .With(Kit.Badge(out advertiseAlert, Theme.Confirm));

    static string Caption(int count) => TextManager.Format("Gacha/Gem/Btn/Multiple_Count", count);

    /// <summary>
    /// Part seconds are cut off: with adsTime 300 and 120.9 seconds gone, 180 are left.
    /// </summary>
    int SecondsLeft(SummonList.Data card) => card.adsTime - (int)(Now - adsPlayTime).TotalSeconds;

    void CheckFreeRemain(SummonList.Data card)
    {
        // The count belongs to one day, so a new date starts it at zero.
        if (adsPlayTime.Date != Now.Date)
            card.userInfo.adsCount = 0;

        remain = SecondsLeft(card);
        ShowAdvert(card);
    }

    void ShowAdvert(SummonList.Data card)
    {
        var watched = card.userInfo.adsCount;
        button.SetText(remain > 0 ? Util.GetTimeString(remain) : Caption(card.GetAdsRewardCount()));
        button.cost!.Show(
            "Graphic/Cost/Advertise", TextManager.Format("Gacha/Ads/Btn/Ramain_Count", watched, card.adsCountPerDay));
        // One condition drives both the badge and the button, so the badge shows just when an
        // advert can be watched.
        button.SetEnable(advertiseAlert.Active = remain <= 0 && watched < card.adsCountPerDay);
    }
}
