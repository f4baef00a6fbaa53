/*
 * Fills one row of the list of currency sources. SetData asks Shortcut.To for the symbol and the
 * lock of the row's claim type, then shows either the go button or the time left in the day. It
 * sets the visibility of each optional part both ways, so a row can be refilled with another
 * source. The countdown text is kept up by the watch made in OnCreate, not by SetData.
 */
using Source = Everwick.Game.Chart.ClaimContents;

namespace Everwick.Game;

/// <summary>
/// One place where a currency is earned, with a button that goes there; or the time until the day brings more.
/// </summary>
public sealed class CostClaimListItem : ListItem<CostClaimList.Data>
{
    const int SecondsPerDay = 86400;

    Image icon = null!;
    Label nameText = null!;
    Label remainTimeText = null!;
    Widget moveButton = null!;
    Widget timeObj = null!;
    CostItem ticketObj = null!;
    ChartContentsLock lockButton = null!;
    EventLockButton eventLockButton = null!;

    static DataManager Hub => DataManager.Instance;

    /// <summary>
    /// Ranges from 86400 at midnight down to 1, never 0: at 23:59:30 it is 86400 - 86370 = 30.
    /// </summary>
    static int SecondsToMidnight => SecondsPerDay - (int)ACManager.Instance.dateTime.TimeOfDay.TotalSeconds;

    public override void SetData(CostClaimList.Data data)
    {
        base.SetData(data);
        Log.Debug($"CostClaimItem.SetData  {data.claimType}");
        var shortcut = Shortcut.To(data.claimType);
        icon.Show($"Graphic/UI/{shortcut.Symbol}");
        nameText.Text = TextManager.Get($"Cost_Insufficient/Desc/Contents/{data.claimType}");

        var isReset = data.claimType == Source.Daily_Reset;
        (moveButton.Active, timeObj.Active) = (!isReset, isReset);
        // Only a daily reset of a dungeon ticket shows an amount, which is what the new day
        // brings. The coin's info is taken to exist, as PopupCostClaim makes rows only after
        // finding it.
        ticketObj.Active = isReset && DataManager.IsDungeonTicket(data.costType);
        if (ticketObj.Active)
            ticketObj.Set(data.costType, Hub.GetCoinInfo(data.costType)!.Daily_Reset_Coin_Value);

        // A shortcut without a group has no lock; the pattern below unpacks the pair only when
        // there is one.
        lockButton.Active = shortcut.Lock is not null;
        if (shortcut.Lock is var (category, content))
            lockButton.SetData(category, content);

        // Event rows carry this lock besides the one above, as it depends on the event that
        // belongs to the currency.
        eventLockButton.Active = data.claimType is Source.EventMission or Source.EventShop;
        if (eventLockButton.Active)
        {
            // Only the two event sources get here, so what is not the shop is the mission.
            var part = data.claimType == Source.EventShop ? Chart.EventType.Shop : Chart.EventType.Mission;
            eventLockButton.SetEventId(Hub.GetEventId(data.costType), part);
        }
    }

    protected override void OnCreate() =>
        timeObj.Watch(() => SecondsToMidnight, seconds => remainTimeText.Text = Util.GetTimeHourString(seconds));

    protected override Widget Layout()
    {
        moveButton = Kit.Button("Cost_Insufficient/Btn/Go", ClickItem, Theme.Sky).Sized(200, 88).Named("button_go");
        var lockFace = new Box(Theme.Well, Theme.Corner).With(Kit.Symbol("lock", 48));
        // Starts with default categories, which SetData replaces before the lock is shown, and
        // covers the go button it shares a stack with.
        lockButton = new ChartContentsLock(default, default, null, lockFace) { ignoreLockShow = true }.Covering();
        return Kit.Card(
            Kit.Tile(Kit.Icon(out icon, 64), 88),
            Kit.Text(out nameText).Left(),
            ticketObj = new CostItem(CostItem.Form.Price) { addPriceValueX = true },
            timeObj = Kit.Pill(Kit.Symbol("clock", 40), Kit.Text(out remainTimeText).Colored(Theme.Gold).Wide(152)),
            Kit.Stack(moveButton, lockButton),
            eventLockButton = new EventLockButton().Hidden());
    }
}
