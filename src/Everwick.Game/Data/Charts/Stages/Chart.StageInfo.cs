namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One stage of the main road or of a dungeon.</summary>
    public partial class StageInfo
    {
        public int Idx;
        public string Map_Img = "";
        public int Chapter_Info;
        public string Main_Desc = "";
        public string Sub_Desc = "";
        public StageType Stage_Type;

        /// <summary>Seconds.</summary>
        public int Stage_Limit_time;
        public int Enemy_Count;
        public int[] Enemy_Id = [];
        public double[] Enemy_Hp = [];
        public double[] Enemy_Damage = [];

        /// <summary>
        /// For each spawn group, where it ends in the per-enemy lists; it starts where the last one ended.
        /// </summary>
        public int[] Enemy_Group = [];
        public float[] Enemy_Group_Location_X = [];
        public float[] Enemy_Group_Location_Y = [];
        public int[] Enemy_Spawn_Time = [];

        /// <summary>Seconds until a wiped-out group returns; with 0, or no column, it stays away.</summary>
        public int[] Enemy_Respawn_Time = [];

        /// <summary>
        /// The enemies that drop anything, in the order of the columns of <see cref="Reward_Value"/>.
        /// </summary>
        public int[] Reward_Enemy_Id = [];
        public CostType[] Reward_Type = [];
        public float[] Reward_Percent = [];

        /// <summary>A matrix, with a row for each drop kind and a column for each enemy that drops.</summary>
        public double[] Reward_Value = [];
        public float Equipment_Drop_Percent;
        public int[] Equipment_Id = [];
        public float[] Equipment_Drop_Rate = [];
        public double Unlock_Battle_Score;
        public int[] BattleCalculator_Step_Enemy_Count = [];
        public int[] BattleCalculator_Step_Time = [];
        public CostType[] BattleCalculator_Reward_type = [];
        public double[] BattleCalculator_Reward_Value = [];
        public CostType[] Offline_Reward_Type = [];

        /// <summary>Per defeated enemy.</summary>
        public double[] Offline_Reward_Value = [];

        /// <summary>Only its length counts: what drops is the coin of the running event.</summary>
        public CostType[] EventReward_Type = [];
        public float EventReward_Percent;
        public float[] EventReward_Percent_Rate = [];
        public int Reward_Treasure_Count;
        public int[] Reward_Treasure_Id = [];
        public float[] Reward_Treasure_Percent = [];
        public double Defense_Hp;
        public Stat[] Reward_Possesion_Type = [];
        public double[] Reward_Possesion_Value = [];
        public int Unlock_Stat_Slot;
        public double Damage_Sum_Value;
        public double Recommend_Battle_Score;

        /// <summary>Where the hero starts: x, then y.</summary>
        public float[] PC_Location = [];
    }

    public sealed class StageTable : StageTableBase<StageInfo>;
}
