namespace Everwick.Game;

public sealed partial class EventMissionList()
    : CustomList<EventMissionList.Data>(() => new EventMissionListItem(), scrolls: true);
