namespace Everwick.Game;

public sealed partial class AttendanceList() : CustomList<AttendanceList.Data>(() => new AttendanceListItem(), columns: 7);
