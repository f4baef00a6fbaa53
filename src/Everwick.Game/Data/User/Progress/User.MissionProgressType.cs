namespace Everwick.Game;

public static partial class User
{
    /// <summary>The state of one timed challenge of a stage.</summary>
    public enum MissionProgressType
    {
        None = 0,

        /// <summary>Met, with its reward waiting.</summary>
        Complete = 1,
        Received = 2,

        /// <summary>Out of time on this visit. Never stored.</summary>
        Failed = 3,
    }
}
