/*
 * Lists the packages of one event above a countdown to the end of their sale. SetEventId stores
 * the id, draws the list through UpdatePopup and starts CheckRemain, which renews the time each
 * second and closes the window once none is left. UpdatePopup filters by the stored id, so
 * SetEventId has to come first.
 */
namespace Everwick.Game;

/// <summary>The packages of an event, for as long as its package sale lasts; it closes itself when the sale ends.</summary>
public sealed class PopupEventPurchaseList : Popup
{
    Image topBanner = null!;
    Label remainText = null!;
    readonly EventPurchaseList list = new();
    EventTextSetter[] eventTexts = null!;
    FrameTask? checkTask;
    int eventId;

    static DataManager Hub => DataManager.Instance;

    public void SetEventId(int id)
    {
        eventId = id;
        Array.ForEach(eventTexts, text => text.SetEventId(id));
        topBanner.Show($"Graphic/Event/{id}/purchase_header");
        UpdatePopup();
        // Stopping the earlier task keeps a single countdown running when the popup is given
        // another event.
        checkTask?.Stop();
        checkTask = StartTask(CheckRemain());
    }

    public override void UpdatePopup()
    {
        base.UpdatePopup();
        list.UpdateList(
        [
            .. Hub.Rows<Chart.EventPurchaseInfo>(Chart.TableName.EventPurchase).Where(row => row.Event_Id == eventId),
        ]);
        ShowRemain(Hub.GetEventRemainTime(eventId, Chart.EventType.ShopList));
    }

    /// <summary>
    /// A time already past shows as zero: -5 becomes 0.
    /// </summary>
    void ShowRemain(int left) => remainText.Text = Util.GetTimeDaySecString(Math.Max(0, left));

    IEnumerator<Wait> CheckRemain()
    {
        // The loop also ends once the popup is no longer active. It waits before its first check
        // because UpdatePopup has just shown the time.
        while (Active)
        {
            yield return Wait.RealSeconds(1);
            var left = Hub.GetEventRemainTime(eventId, Chart.EventType.ShopList);
            if (left > 0)
            {
                ShowRemain(left);
                continue;
            }

            // An open product window belongs to the same sale, so it closes too; when there is
            // none, the call is skipped.
            PopupManager.Instance.GetCurrentPopup<PopupEventPurchase>()?.Close();
            Close();
            yield break;
        }
    }

    protected override Widget Layout()
    {
        var dialog = Kit.Dialog("Popup/Event/Package/Title", Close,
            topBanner = new Image().Sized(904, 226),
            Kit.Row(
                ((Label)new EventTextSetter("/Desc/Title", "Popup/Purchase/Event/")).InSize(Theme.HeadingSize)
                    .Colored(Theme.Gold).Left(),
                Kit.Symbol("clock", 40), Kit.Caption(out remainText).Colored(Theme.Gold)).Spaced(8),
            Kit.Well(list.High(760).Named("package_list")).Padded(8));
        eventTexts = [.. dialog.FindAll<EventTextSetter>(includeHidden: true)];
        return dialog;
    }
}
