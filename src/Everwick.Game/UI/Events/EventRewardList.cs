namespace Everwick.Game;

public sealed partial class EventRewardList() : CustomList<EventRewardList.Data>(() => new EventRewardListItem(), scrolls: true);
