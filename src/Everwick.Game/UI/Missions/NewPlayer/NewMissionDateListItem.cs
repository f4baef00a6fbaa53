/*
 * Draws one day tab from its row data and reports taps through ClickItem. The highlight comes
 * separately through Focus, so SetData leaves the frame's colour as it is.
 */
namespace Everwick.Game;

/// <summary>A day tab of the new-player event, dim until the day opens.</summary>
public sealed class NewMissionDateListItem : ListItem<NewMissionDateList.Data>
{
    Label dateText = null!;
    Box frame = null!;
    Badge alert = null!;

    public override void SetData(NewMissionDateList.Data data)
    {
        base.SetData(data);
        dateText.Text = TextManager.Format("Event/NewMission/Desc/Days", data.date);
        // A locked day is dimmed but still takes taps, which PopupNewMission.ClickDate answers
        // with a notice.
        dateText.Color = data.isLock ? Theme.Disabled : Theme.Text;
        alert.Active = data.alert;
        Name = $"day_{data.date}";
    }

    public override void Focus(bool focus) => frame.Color = focus ? Theme.Accent : Theme.Card;

    protected override Widget Layout() =>
        Kit.Pressable(ClickItem,
            frame = new Box(Theme.Card, Theme.Corner).Sized(120, 80).With(
                Kit.Caption(out dateText).Outlined(), Kit.Badge(out alert)));
}
