namespace Everwick.Game;

/// <summary>
/// The running timed offers on the main screen, and the cross-promotion in a player's first days. When an offer runs
/// out, the list asks its owner to build it again.
/// </summary>
public sealed class TimeEventList(Action rebuild) : CustomList<Chart.ShopInfo>(() => new TimeEventListItem())
{
    public void Rebuild() => rebuild();
}

/// <summary>A timed offer with its time left, or the cross-promotion; either opens its popup.</summary>
public sealed class TimeEventListItem : ListItem<Chart.ShopInfo>
{
    /// <summary>The id of the entry that stands for the cross-promotion, which no shop row has.</summary>
    public const int CrossPromotionId = 987654321;

    /// <summary>
    /// The width of the clock under the button, which keeps a margin to the window's edge: a few days and the hours
    /// fit it on one line.
    /// </summary>
    public const float ClockWidth = 152;

    Widget timeObj = null!;
    Widget costumeObj = null!;
    Widget promoObj = null!;
    Label promoText = null!;
    Label nameText = null!;
    Label timeText = null!;
    readonly Ticker countdown = new();

    public override void SetData(Chart.ShopInfo data)
    {
        base.SetData(data);
        countdown.Stop();
        Name = $"offer_{data.ShopTable_ID}";
        var isPromotion = data.ShopTable_ID == CrossPromotionId;
        (promoObj.Active, nameText.Active, timeText.Active) = (isPromotion, !isPromotion, !isPromotion);
        promoText.Active = isPromotion;
        if (isPromotion)
        {
            (costumeObj.Active, timeObj.Active) = (true, false);
            return;
        }

        var hasCostume = data.GetRewardDatas().Exists(reward => reward.type == CostItem.Type.COSTUME);
        (costumeObj.Active, timeObj.Active) = (hasCostume, !hasCostume);
        timeText.Text = Util.GetTimeDaySecString(Math.Max(0, DataManager.Instance.ShopRecord.GetEventRemainTime(data)));
        countdown.Run(CheckTimeEventRemainTime);
    }

    public override void ClickItem()
    {
        base.ClickItem();
        if (data.ShopTable_ID == CrossPromotionId)
            PopupManager.Instance.Open<PopupCrossPromotion>();
        else
            PopupManager.Instance.Open<PopupShopSale>(popup => popup.SetData(data));
    }

    IEnumerator<Wait> CheckTimeEventRemainTime()
    {
        while (true)
        {
            var remain = DataManager.Instance.ShopRecord.GetEventRemainTime(data);
            timeText.Text = Util.GetTimeDaySecString(Math.Max(0, remain));
            if (remain <= 0)
            {
                FindInParents<TimeEventList>()?.Rebuild();
                yield break;
            }

            yield return Wait.RealSeconds(1);
        }
    }

    /// <summary>The plate of the button, as big as those of the side column that it stands in.</summary>
    const float PlateSize = 112;

    // On a plate like its neighbours', so that the field walking behind shows through neither its picture nor its
    // word, and shrinking with theirs over an open panel; the clock hangs under its word.
    protected override Widget Layout() =>
        Kit.Pressable(ClickItem, Kit.Column(
                Kit.Stack(
                    Kit.Tile(Kit.Stack(
                            timeObj = Kit.Symbol("clock", 72).Named("clock"),
                            costumeObj = Kit.Symbol("helmet", 72).Named("costume").Hidden(),
                            // The other game's gift, on the corner of the costume that it gives.
                            promoObj = Kit.Symbol("gift", 44).Pinned(Engine.Anchor.BottomRight, -12, -8)
                                .Named("promo").Hidden()).Snug(), PlateSize)
                        .Tinted(Theme.Panel.Faded(0.9f)).Edged(Theme.Ink, 5).At(Engine.Anchor.Top).Named("plate"),
                    Kit.Stack(
                        Kit.Caption("Main/Menu/offer").Colored(Theme.Gold).Outlined().Out(out nameText),
                        // The promotion bears the name of its own button, which takes over once the entry is gone.
                        Kit.Caption("Main/Menu/promotion").Colored(Theme.Gold).Outlined().Out(out promoText).Hidden())
                        .Snug().Pinned(Engine.Anchor.Bottom)).Sized(PlateSize, PlateSize + 24),
                // A clock of days and hours is wider than the button: it reads on one line, shrinking a little
                // rather than run up to the window's edge or leave its days on a line of their own.
                Kit.Caption(out timeText).Colored(Theme.Text).Outlined().Live().Kept()
                    .Wide(ClockWidth).Inset(top: -8).Named("time"))
            .Spaced(0).Snug()).With(countdown);
}
