namespace Everwick.Game;

public sealed partial class MissionList() : CustomList<MissionList.Data>(() => new MissionListItem());
