namespace Everwick.Game;

public sealed partial class StageMissionList
{
    /// <summary>One timed challenge of a stage: <see cref="count"/> kills within <see cref="time"/> seconds.</summary>
    public sealed class Data : IListKey
    {
        /// <summary>From 1.</summary>
        public int idx;
        public int time;
        public int count;
        public int stage;
        public required CostItem.Data reward;
        public User.MissionProgressType progress;

        public long ListKey => ((long)stage << 32) | (uint)idx;
    }
}
