/*
 * Takes one countdown row, an offer or a buff, through everything that might stop it: it is shown,
 * hidden by a panel, shown again, then carried through two changes of language. After the panel
 * and after the languages, AssertShowsTimeLeft compares the row's label with the time DataManager
 * still holds for it.
 */
namespace Everwick.Game.Tests;

public sealed class SideCountdownTests
{
    const Chart.Stat GoldBuff = Chart.Stat.Gold_Up_Val;

    static DataManager Hub => DataManager.Instance;

    public enum Row { Offer, Buff }

    [Theory]
    [InlineData(Row.Offer)]
    [InlineData(Row.Buff)]
    public void A_countdown_on_the_left_goes_on_after_a_panel_crowded_it_out_and_in_the_language_chosen_since(Row row)
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();

        // Kills redraw the buffs on their own, so the fight stands still.
        BattleManager.Instance.PauseBattle(true);
        // Only the offer case reads this product, so a shop with no unlocked timed product breaks
        // that case alone.
        var offer = Array.Find(Hub.GetShopDatas(), product => product.Event_Time > 0 && product.IsUnlock())!;
        if (row == Row.Buff)
            Hub.RewardBuffOn(GoldBuff);
        UIManager.Instance.UpdateTimeEventObj();
        UIManager.Instance.UpdateBuffList();
        var path = row == Row.Offer
            ? $"offer_{offer.ShopTable_ID}"
            : $"buff_{DataManager.GetRewardBuffNumber(GoldBuff)}";
        player.Wait(1);
        Assert.True(player.Sees(path));

        player.Tap("menu/summon").Wait(1);
        Assert.False(player.Sees(path));
        UIManager.Instance.ClosePopup();
        // Three seconds take a label that stopped while hidden beyond the one second that
        // AssertShowsTimeLeft allows.
        player.Wait(3);
        AssertShowsTimeLeft();

        TextManager.Instance.ChangeLocale(Locale.KOR);
        player.Wait(2);
        TextManager.Instance.ChangeLocale(Locale.PT);
        player.Wait(2);
        AssertShowsTimeLeft();

        // The label was written within the last second, as the clock read then.
        void AssertShowsTimeLeft()
        {
            var left = row == Row.Offer
                ? Hub.ShopRecord.GetEventRemainTime(offer)
                : Hub.GetRewardBuffRemainTime(GoldBuff);
            // With 90 seconds left, the text for 90 or for 91 passes. Offers and buffs are written
            // by different formatters.
            string[] shown = row == Row.Offer
                ? [Util.GetTimeDaySecString(left), Util.GetTimeDaySecString(left + 1)]
                : [Util.GetTimeString(left), Util.GetTimeString(left + 1)];
            Assert.Contains(player.Texts(path), shown.Contains);
        }
    }
}
