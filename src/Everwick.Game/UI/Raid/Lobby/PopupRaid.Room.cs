namespace Everwick.Game;

// The waiting room of three places on the match tab.
partial class PopupRaid
{
    // TODO: open waiting rooms, invite friends and start the search for a match, once the game reaches the match service.
    bool IsInWaitingRoom => false;

    void LeaveWaitingRoom()
    {
    }

    void UpdateRoom(bool isOpen)
    {
        (noJoinObj.Active, joinedObj.Active) = (true, false);
        waitingRoomButton.Active = false;
        waitingRoomButton.SetEnable(isOpen && Hub.HasCost(Chart.CostType.RaidKnightStageTicket, 1));
    }

    void ClickWaitingRoom()
    {
    }

    Widget Room() => Kit.Well();
}
