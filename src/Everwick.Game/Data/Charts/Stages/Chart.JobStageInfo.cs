namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One stage of the job dungeon.</summary>
    public sealed class JobStageInfo : StageInfo
    {
        public int Unlock_Stage_Slot;
    }

    public sealed class JobStageTable : StageTableBase<JobStageInfo>;
}
