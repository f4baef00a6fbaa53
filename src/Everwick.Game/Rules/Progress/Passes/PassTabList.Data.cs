namespace Everwick.Game;

public sealed partial class PassTabList
{
    /// <summary>One season of a pass.</summary>
    public sealed class Data
    {
        public Chart.PassType passType;
        public int idx;
        public bool isLock;
    }
}
