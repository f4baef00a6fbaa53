/*
 * Lists the hot-time windows above one shared clock. UpdatePopup, run on opening and by UIManager
 * when a window starts or ends, refreshes the rows and the caption that says which of the two is
 * counted to. The clock runs apart from that, on the watch set up in Init.
 */
namespace Everwick.Game;

/// <summary>Explains the hours in which the fight pays more, and counts down to their start or end.</summary>
public sealed class PopupHottime : Popup
{
    readonly HottimeList list = new();
    Label remainTimeDescText = null!;
    Label remainTimeText = null!;

    public override void Init()
    {
        base.Init();
        // Reads 0 while there is no UIManager, and holds at 0 rather than going negative between a
        // window's end and the next UpdateHotTime.
        this.Watch(() => UIManager.Existing?.GetRemainHottime() ?? 0,
            left => remainTimeText.Text = Util.GetTimeHourString(Math.Max(0, left)));
    }

    public override void Open()
    {
        base.Open();
        UpdatePopup();
    }

    public override void UpdatePopup()
    {
        base.UpdatePopup();
        list.UpdateList(DataManager.Instance.GetHottimeList());
        remainTimeDescText.Text = TextManager.Get(
            DataManager.Instance.IsHottime()
                ? "HotTime/Reward_Buff/End/Ramain_Time"
                : "HotTime/Reward_Buff/Start/Ramain_Time");
    }

    protected override Widget Layout() =>
        Kit.Dialog("HotTime/Title", Close,
            Kit.Paragraph("HotTime/Desc").Dim(),
            Kit.Well(list),
            Kit.Row(Kit.Symbol("hot_time", 64), Kit.Text(out remainTimeDescText),
                Kit.Heading(out remainTimeText).Colored(Theme.Gold)));
}
