/*
 * Runs a draw from request to result. Buy and WatchAdvert both go through Draw, which asks the
 * backend and calls back with the rewards; Show then updates the card, the panel, the result
 * window and the level gauge.
 */
namespace Everwick.Game;

/// <summary>Starts a draw, from a card or from the result of the last one, and shows what came of it.</summary>
static class Summoning
{
    /// <summary>
    /// Stands in for a size index, so the result window does not repeat an advert's draw.
    /// </summary>
    const int AdvertDraw = -1;
    const int SummonAdvert = 9;

    /// <summary>Draws one of the card's three sizes. The request itself checks the price and takes it.</summary>
    public static void Buy(SummonList.Data card, int idx) => Draw(card, card.count[idx], ads: false, rewards =>
        Show(card, idx, rewards, card.count[idx]));

    public static void WatchAdvert(SummonList.Data card)
    {
        if (!card.IsFreeEnable())
            return;

        ADManager.Instance.ShowRewardVideo(result =>
        {
            // Without a completed video there is neither mission progress nor a draw.
            if (result != ADManager.Result.SUCCESS)
                return;

            DataManager.Instance.UpdateMissionCount(Chart.MissionType.Ads_Watch_Count, 1, SummonAdvert, sum: true);
            Draw(card, card.GetAdsRewardCount(), ads: true, rewards =>
            {
                Show(card, AdvertDraw, rewards, rewards.Count);
                AnalyticsManager.Attribute("af_ad_gacha", ("gacha_type", card.type.ToString()));
            });
        });
    }

    static void Draw(SummonList.Data card, int count, bool ads, Action<List<GachaRewardList.Data>> show) =>
        BackendManager.Instance.Summon(card, count, GameManager.Instance.GachaRewardDelay, ads, rewards =>
        {
            // The answer comes through a callback, by which time the UI may be gone; an empty
            // result opens no window.
            if (rewards.Count > 0 && UIManager.HasInstance)
                show(rewards);
        });

    static void Show(SummonList.Data card, int idx, List<GachaRewardList.Data> rewards, int exp)
    {
        var popups = PopupManager.Instance;
        // Must come first, because the panel and the gauge read the level from the card.
        card.UpdateLevel();
        UIManager.Instance.RefreshPopup<MainPopupSummon>();
        // A window already open is filled again and keeps its repeat switch, which lets repeated
        // draws go on; a new one starts with it off.
        if (popups.GetCurrentPopup<PopupSummonResult>() is { } open)
            open.SetData(card, idx, rewards, checkOn: true);
        else
            popups.Open<PopupSummonResult>(popup => popup.SetData(card, idx, rewards, checkOn: false));

        popups.ShowSummomnResult(card, exp);
    }
}
