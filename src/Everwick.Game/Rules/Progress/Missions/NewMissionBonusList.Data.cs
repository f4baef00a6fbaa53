namespace Everwick.Game;

public sealed partial class NewMissionBonusList
{
    /// <summary>A step of the bonus track, which counts the claimed new-player missions.</summary>
    public sealed class Data
    {
        public int id;
        public bool isReceive;
        public required Chart.NewMissionBonusInfo info;
        public bool isLast;
        public bool isRewardable;
    }
}
