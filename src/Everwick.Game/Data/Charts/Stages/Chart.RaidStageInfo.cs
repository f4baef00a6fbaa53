namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One step of the co-op raid.</summary>
    public sealed partial class RaidStageInfo
    {
        public int RaidKnightStage_Id;
        public int Chapter_Info;
        public int Step;
        public StageType Stage_Type;

        /// <summary>Seconds.</summary>
        public int Stage_Limit_Time;
        public SkillAttribute[] Skill_Resistance = [];
        public int Enemy_Id;
        public float Enemy_Attack_Delay;
        public RaidBossAttackType[] Enemy_Attack_Type = [];
        public float[] Enemy_Attack_Percent = [];
        public float[] Enemy_Attack_Damage = [];
        public float[] Enemy_Attack_Speed = [];
        public double Enemy_Damage;
        public double Enemy_Hp;
        public int[] Reward_Parts_Type = [];
        public float[] Reward_Parts_Per = [];
        public CostType[] Reward_Type = [];
        public double[] Reward_Value = [];
        public string Map_Img = "";
        public bool Skill_Cool_Reset;
        public float Resistance_Rate;

        /// <summary>The percentage of its damage that a resisted skill still deals.</summary>
        public float Resistance_Damage;
    }

    public sealed class RaidStageTable : Table<RaidStageInfo>;
}
