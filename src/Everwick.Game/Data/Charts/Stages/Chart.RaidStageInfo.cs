/*
 * Describes one raid step, its boss and its rewards, and turns the reward columns into item lists.
 * One method lists what a clear can give and the other rolls what it does give. Both build their
 * parts through Box and add the same fixed costs, so a change to the reward columns must suit
 * both.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One step of the co-op raid.</summary>
    public sealed class RaidStageInfo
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
        /// <summary>
        /// Paired by index with Reward_Parts_Per, which must be at least as long, or both reward
        /// lists fail. Each part is rolled on its own, so one clear can give several boxes or none.
        /// </summary>
        public int[] Reward_Parts_Type = [];
        public float[] Reward_Parts_Per = [];
        public CostType[] Reward_Type = [];
        public double[] Reward_Value = [];
        public string Map_Img = "";
        public bool Skill_Cool_Reset;
        public float Resistance_Rate;

        /// <summary>The percentage of its damage that a resisted skill still deals.</summary>
        public float Resistance_Damage;

        /// <summary>What a clear can give: each box with its chance, then the fixed rewards.</summary>
        public List<CostItem.Data> GetShowRewardDatas() =>
        [
            .. Reward_Parts_Type.Select((part, i) => Box(part, amount: 0, Reward_Parts_Per[i])),
            .. CostItem.Data.Costs(Reward_Type, Reward_Value),
        ];

        /// <summary>Rolls the rewards of one clear.</summary>
        public List<CostItem.Data> GetActuallyRewardDatas() =>
        [
            .. Reward_Parts_Type.Where((_, i) => Rand.Percent(Reward_Parts_Per[i]))
                .Select(part => Box(part, amount: 1)),
            .. CostItem.Data.Costs(Reward_Type, Reward_Value),
        ];

        /// <summary>
        /// Parts 1 to 3 map to three successive cost types, so part 2 becomes RandomParts1 + 1;
        /// this relies on the enum keeping them in a row. Another number still gives a box, but
        /// with the cost type None.
        /// </summary>
        static CostItem.Data Box(int part, double amount, float percent = 0) => new()
        {
            type = CostItem.Type.KNIGHTPARTS,
            costType = part is >= 1 and <= 3 ? CostType.RandomParts1 + (part - 1) : CostType.None,
            amount = amount,
            percent = percent,
        };
    }

    public sealed class RaidStageTable : Table<RaidStageInfo>;
}
