namespace Everwick.Game;

public sealed partial class NewMissionList
{
    /// <summary>A mission of the new-player event with the player's progress in it.</summary>
    public sealed class Data : IListKey
    {
        public int id;
        public double current;
        public bool receive;
        public required Chart.NewMissionInfo info;

        public long ListKey => id;
    }
}
