namespace Everwick.Game;

// What comes and goes on the left besides events: timed shop offers, the summon rate-up and free adverts.
partial class UIManager
{
    const double PromotionHours = 48;

    readonly List<Chart.ShopInfo> timeEvents = [];
    TimeEventList timeEventList = null!;
    Widget gachaRateUpObj = null!;
    Image gachaRateUpImage = null!;
    Widget freeAdvertiseObj = null!;
    Label freeAdvertiseRemainTimeText = null!;
    FrameTask? freeAdvertiseRemainCoroutine;

    /// <summary>Lists the offers that run now; the list is built again only when they change.</summary>
    public void UpdateTimeEventObj()
    {
        var prefs = Preferences.Current;
        var now = ACManager.Instance.dateTime;
        if (!prefs.HasKey(PrefsKey.PROMO_SHOW_START_DATE))
            prefs.SetString(PrefsKey.PROMO_SHOW_START_DATE, now.ToAll());

        // The cross-promotion shows only where it leads somewhere: among the offers in a player's first days, and
        // from then on as a button of its own, so that never two things open it at once.
        var offers = new List<Chart.ShopInfo>();
        var isNew = (now - prefs.GetString(PrefsKey.PROMO_SHOW_START_DATE).ToDateTime()).TotalHours < PromotionHours;
        var isSet = AppSettings.Current.Promotion.IsSet;
        if (isNew && isSet)
            offers.Add(new() { ShopTable_ID = TimeEventListItem.CrossPromotionId });
        promotionButton.Active = isSet && !isNew;
        foreach (var product in Hub.GetShopDatas())
        {
            if (product.Event_Time > 0 && Hub.ShopRecord.GetEventRemainTime(product) > 0)
                offers.Add(product);
        }

        timeEventList.Active = offers.Count > 0;
        if (offers.Select(offer => offer.ShopTable_ID).SequenceEqual(timeEvents.Select(offer => offer.ShopTable_ID)))
            return;

        timeEvents.Clear();
        timeEvents.AddRange(offers);
        timeEventList.UpdateList(offers);
        // A row made while a panel is open stands on the smaller plates of its neighbours there.
        if (isSideCompact)
            SetSideCompact(true);
    }

    /// <summary>Marks the summon that is rated up with the most time left; None takes the mark away.</summary>
    public void UpdateGachaRateUp(Chart.GachaType gachaType)
    {
        gachaRateUpObj.Active = gachaType != Chart.GachaType.None;
        if (gachaRateUpObj.Active)
            gachaRateUpImage.Show($"Graphic/Summon/{gachaType}");
    }

    /// <summary>Counts down a free-advert period; one bought for good shows the mark without a time.</summary>
    public void UpdateFreeAdvertiseRemainTime()
    {
        var left = Hub.PeriodRecord.GetFreeAdvertiseRemainTime();
        freeAdvertiseObj.Active = left != 0;
        freeAdvertiseRemainTimeText.Text = left > 0 ? Util.GetTimeString(left) : "";
        freeAdvertiseRemainCoroutine?.Stop();
        if (left > 0)
            freeAdvertiseRemainCoroutine = StartTask(CountFreeAdvertise(left));
    }

    IEnumerator<Wait> CountFreeAdvertise(int left)
    {
        while (left > 0)
        {
            yield return Wait.RealSeconds(1);
            freeAdvertiseRemainTimeText.Text = Util.GetTimeString(Math.Max(0, --left));
        }

        freeAdvertiseObj.Active = false;
        UpdateFreeAdvertiseRemainTime();
    }

    Widget TimedOffers() =>
        Kit.Column(
            timeEventList = new TimeEventList(UpdateTimeEventObj).Named("time_events").Hidden(),
            gachaRateUpObj = Kit.Pressable(() => OpenPopup<MainPopupSummon>(),
                SideFace(gachaRateUpImage = new Image().Sized(76), Kit.Caption("Main/Menu/rate_up")))
                .Named("button_rate_up").Hidden(),
            freeAdvertiseObj = SideFace(Kit.Symbol("ad", 76), Kit.Caption(out freeAdvertiseRemainTimeText))
                .Named("free_advertise").Hidden()).Spaced(8).Snug();
}
