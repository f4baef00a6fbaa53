/*
 * Describes one guide mission with its goal and reward, and declares its table type. The number of
 * rows matters: RepairGuide replaces a player's GuideCount with zeros when its length differs from
 * it.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One step of the guide missions.</summary>
    public sealed class GuideMissionInfo
    {
        public int GuideMission_Id;
        public int Step;
        public MissionType Mission_Type;
        public int Mission_Id;
        public double Mission_Value;
        public bool Count_Check;
        public CostType Reward_Type;
        public Stat Reward_Stat;
        public double Reward_Value;
        public GuideMissionCompletionType Mission_Completion_Type;
        public string Mission_Desc = "";
        public int Sort_Index;
    }

    public sealed class GuideMissionTable : Table<GuideMissionInfo>;
}
