namespace Everwick.Game;

public sealed partial class StageMissionList() : CustomList<StageMissionList.Data>(() => new StageMissionListItem());
