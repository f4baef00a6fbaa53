/*
 * Builds the window of the new-player event: the remaining time, the bonus track, the day tabs,
 * the missions of the chosen day and the button that claims them all. The lists exist from
 * construction, but the labels, bar and button stay null until Layout has run, and UpdatePopup
 * writes to all of them.
 */
namespace Everwick.Game;

partial class PopupNewMission
{
    /// <summary>
    /// The missions scroll inside this fixed height, so a day with more missions does not make the
    /// window taller.
    /// </summary>
    const float ListHeight = 760;

    readonly CustomList<NewMissionDateList.Data> dateList = new(() => new NewMissionDateListItem(), columns: 7);
    readonly CustomList<NewMissionList.Data> missionList = new(() => new NewMissionListItem());
    readonly CustomList<NewMissionBonusList.Data> bonusList = new(() => new NewMissionBonusListItem(), columns: 7);
    Bar bonusProgressImage = null!;
    Label bonusProgressText = null!;
    Label bonusRemainDateText = null!;
    Label dayText = null!;
    ButtonUtil buttonReceiveAll = null!;

    protected override Widget Layout() =>
        Kit.Dialog("Event/NewMission/Title", Close,
            Kit.Row(Kit.Symbol("clock", 40), Kit.Caption("Event/NewMission/Remain_Time"),
                Kit.Text(out bonusRemainDateText).Colored(Theme.Gold)).Spaced(8).Snug(),
            Kit.Well(
                Kit.Row(Kit.Text(out bonusProgressText).Colored(Theme.Gold).Left(),
                    Kit.Bar(out bonusProgressImage, Theme.Gold, 28)),
                bonusList.Named("bonus_list")).Spaced(8),
            dateList.Named("day_list"),
            Kit.Heading(out dayText).Left(),
            Kit.Scroll(missionList.Named("mission_list")).Sized(Length.Fill, ListHeight),
            Kit.Button("Mission/Btn/Receive_All", ClickReceiveAll, Theme.Gold).Wide(440).Named("button_receive_all")
                .Out(out buttonReceiveAll));
}
