namespace Everwick.Game;

public sealed partial class NewMissionDateList
{
    /// <summary>A day of the new-player event.</summary>
    public sealed class Data
    {
        public int date;
        public bool isLock;

        /// <summary>The day has a mission that is done and unclaimed.</summary>
        public bool alert;
    }
}
