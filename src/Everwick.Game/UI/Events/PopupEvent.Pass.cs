namespace Everwick.Game;

// The pass tab: the point ladder with its header, and on the second sub-tab the missions that earn the points.
partial class PopupEvent
{
    string ShowPass()
    {
        var steps = Hub.GetEventRewardDatas(eventId);
        rewardList.UpdateList(steps);
        if (DataManager.GetEventRewardFocus(steps) is { } focus)
        {
            rewardBar.Amount = (float)(focus.count / focus.info.Target_Value);
            rewardProgressText.Text = $"{focus.count.ToInvariant()} / {focus.info.Target_Value.ToInvariant()}";
            rewardIdxText.Text = focus.info.Sort_Index.ToInvariant();
        }

        var onMissions = currentPassTab == 1;
        (passRewardObj.Active, passMissionObj.Active) = (!onMissions, onMissions);
        if (onMissions)
            missionList.UpdateList(Hub.GetEventMissionDatas(eventId));

        passPurchaseButtonObj.Active = !Hub.IsSeasonPassEventPurchased(eventId);
        return "/Title/Event_Pass";
    }
}
