/*
 * Ties a mission, found by its type and id and with a value of its own, to an event and to the
 * rewards it pays.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One event mission.</summary>
    public sealed class EventMissionInfo
    {
        public int EventMissionTable_Id;
        public int EventMission_Id;
        public int Event_Id;
        public MissionCategory Category;
        public EventMissionType EventMission_Type;
        public string Name = "";
        public MissionType Mission_Type;
        public int Mission_Id;
        public int Mission_Value;
        public bool Count_Check;
        public CostType[] Reward_Type = [];
        /// <summary>
        /// Amounts for Reward_Type; the class does not compare the lengths of the two arrays.
        /// </summary>
        public double[] Reward_Value = [];
        public string Mission_Desc = "";
        public int Sort_Index;
    }

    public sealed class EventMissionTable : Table<EventMissionInfo>;
}
