/*
 * Shows the reward buffs and turns a tap on one into a level-up, a first activation without an
 * advert, or an advert that switches it on. ClickBuff tries these in a fixed order, and the state
 * itself lives in DataManager, which UpdatePopup reads afresh after a change. The purchase offer
 * is static so that PopupBuffFinish can make it without this popup.
 */
namespace Everwick.Game;

/// <summary>The four reward buffs, switched on by adverts, and the product that keeps them all on.</summary>
public sealed partial class PopupBuff : Popup
{
    static DataManager Hub => DataManager.Instance;

    public override void Init()
    {
        base.Init();
        buffList.SetEvent(ClickBuff);
    }

    public override void Open()
    {
        base.Open();
        UpdatePopup();
    }

    public override void UpdatePopup()
    {
        base.UpdatePopup();
        buffList.UpdateList(Hub.GetRewardBuffList());
        var isRemoved = Hub.IsRemoveAdvertise();
        purchaseButton.SetEnable(!isRemoved);
        purchaseButton.SetText(TextManager.Get(isRemoved ? "RewardBuff/Btn/Purchase_Complete" : "RewardBuff/Btn/Purchase"));
        descText.Text = TextManager.Get(isRemoved ? "RewardBuff/Info/Purchase_Complete" : "RewardBuff/Info/Not_Purchase");
        purchaseDesc.Text =
            TextManager.Get(isRemoved ? "RewardBuff/Desc/Purchase/Complete" : "RewardBuff/Desc/Purchase/Before");
    }

    public void ClickTip() => PopupTip.Show("Popup/ToolTip/RewardBuff/Title", "Popup/ToolTip/RewardBuff/Desc");

    public void ClickPurchase() => OfferRemoveAdvertise();

    /// <summary>Offers the product that removes adverts, unless the player has it.</summary>
    public static void OfferRemoveAdvertise()
    {
        // Needed although the button here is disabled after the purchase, since PopupBuffFinish
        // calls this directly.
        if (Hub.IsRemoveAdvertise())
            return;

        if (Hub.GetShopInfo(Chart.ShopInfo.RemoveAdvertiseId) is { } product)
            PopupManager.Instance.Open<PopupShopCheck>(popup => popup.SetData(product));
        else
            PopupManager.Instance.SimpleMessage("No Shop Item");
    }

    public void ClickBuff(BuffList.Data buff)
    {
        var isFull = buff.currentExp >= buff.needExp;
        // A negative time leaves only levelling: such a buff can't reach the first activation, the
        // use limit or the advert below.
        if (buff.remainTime < 0)
        {
            if (isFull)
                Levelup(buff);
            return;
        }

        // Negative times have already returned, so this takes a buff with no experience and no
        // time left. With experience 3 and time 0 the tap goes on to the limit and the advert
        // instead.
        if (buff.currentExp == 0 && buff.remainTime <= 0)
        {
            PopupManager.Instance.Toast("Popup/Notice/RewardBuff/Ads_Free");
            Hub.RewardBuffFirstOn(buff.statType);
            Refresh();
            CountActivation(buff);
            return;
        }

        // A full bar is levelled only while the buff runs. If the hub refuses the level, the tap
        // carries on towards an advert.
        if (buff.remainTime > 0 && isFull && Levelup(buff))
            return;

        // With a limit of 5, a tap at 4 uses still gets its advert and one at 5 does nothing.
        if (Hub.GetConstValue("RewardBuff_Limit_Count") <= Hub.GetRewardBuffUseCount(buff.statType))
            return;

        // The buff is switched on inside the callback, so an advert that ends in anything but
        // SUCCESS changes no buff and no count.
        ADManager.Instance.ShowRewardVideo(result =>
        {
            if (result != ADManager.Result.SUCCESS)
                return;

            Hub.UpdateMissionCount(Chart.MissionType.Ads_Watch_Count, 1, 1, true);
            Hub.RewardBuffOn(buff.statType);
            Refresh();
            CountActivation(buff);
            AnalyticsManager.Instance.Log("log_buff",
                ("buff_lv", buff.level), ("type", DataManager.GetRewardBuffNumber(buff.statType)), ("skip_flag", "2"));
            AnalyticsManager.Attribute("af_ad_buff", ("buff_id", buff.id));
        });
    }

    /// <summary>
    /// Shared by the first activation and the advert; the count of watched adverts is kept apart,
    /// as only the second has one.
    /// </summary>
    static void CountActivation(BuffList.Data buff)
    {
        Hub.UpdateMissionCount(Chart.MissionType.Menu_Touch, 1, (int)Chart.MenuTouchType.RewardBuff_Ads, true);
        Hub.UpdateMissionCount(
            Chart.MissionType.RewardBuff_Ads_Achievement, 1, DataManager.GetRewardBuffNumber(buff.statType), true);
    }

    /// <summary>
    /// Returns whether the hub took the level, which ClickBuff uses to decide if it stops. The row
    /// is found by the buff's place in the data the list holds now, so the lookup comes before
    /// UpdatePopup replaces that data.
    /// </summary>
    bool Levelup(BuffList.Data buff)
    {
        (buffList.GetItem(buffList.GetDatas().IndexOf(buff)) as BuffListItem)?.LevelupEffect();
        if (!Hub.LevelupRewardBuff(buff.statType))
            return false;

        UpdatePopup();
        return true;
    }

    /// <summary>
    /// Redraws the strip on the main screen as well, if there is one, because a buff that was just
    /// switched on has to appear there too.
    /// </summary>
    void Refresh()
    {
        UpdatePopup();
        UIManager.Existing?.UpdateBuffList();
    }
}
