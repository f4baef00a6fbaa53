namespace Everwick.Game;

public sealed partial class SkillPotentialList
{
    /// <summary>One potential slot of a skill. Its range of values is cut into an equal slice for each grade.</summary>
    public sealed class Data
    {
        public int skillId;

        /// <summary>The skill's current limit break.</summary>
        public int limit;
        public int idx;
        public required Chart.SkillPotentialInfo info;
        public required User.SkillPotentialData data;

        /// <summary>The slot before this one has been rolled, or there is none.</summary>
        public bool isPreUnlock;

        public double Price => data.grade != 0 ? info.Potential_Reset_Price_Value : info.Potential_Unlock_Price_Value;

        static DataManager Hub => DataManager.Instance;

        // Values are rolled as whole numbers of their last shown decimal.
        float Scale => MathF.Pow(10, Hub.GetPossesionInfo(info.Potential_Passive_Skill_Type)!.Data_Round);

        int Lowest => (int)(info.Potential_Passive_Skill_Min_Value * Scale);

        int Slice =>
            ((int)(info.Potential_Passive_Skill_Max_Value * Scale) - Lowest) / info.Potential_Passive_Skill_Rate.Length;

        /// <summary>Pays for a roll and makes it. Nothing happens to a slot that is not open yet.</summary>
        public void Set()
        {
            if (!isPreUnlock || limit < info.Potential_Skill_Limit_Value)
                return;

            var (currency, price) = (info.Potential_Price_Type, Price);
            var beforeCost = Hub.GetCurrentCost(currency);
            if (Hub.UseCost(currency, price))
                Gacha(beforeCost, data.value, currency, price);
        }

        /// <summary>Rolls the slot, stores the result and returns its grade.</summary>
        public int Gacha(double beforeCost, double beforeVal, Chart.CostType costType, double costAmount)
        {
            // The roll is paid for, so chances that fall just short of 100 must still give something.
            var rates = info.Potential_Passive_Skill_Rate;
            var drawn = Rand.Weighted(rates) is >= 0 and var hit ? hit : Array.FindLastIndex(rates, rate => rate > 0);
            var grade = Math.Clamp(drawn + 1, 1, Hub.SkillPotentialMaxGrade());
            var start = Lowest + Slice * (grade - 1);

            data.type = info.Potential_Passive_Skill_Type;
            data.value = Rand.Range(start, start + Slice) / Scale;
            LogRoll(beforeCost, beforeVal, costType, costAmount);
            data.grade = grade;
            Complete();
            return grade;
        }

        /// <summary>Stores the slot, if it has ever been rolled.</summary>
        public void Complete()
        {
            if (data.grade > 0)
                Hub.SkillRecord.SetPotential(skillId, idx, data);
        }

        /// <summary>
        /// The odds of each grade before the cap of <see cref="DataManager.SkillPotentialMaxGrade"/>.
        /// </summary>
        public List<SkillPotentialRateList.Data> GetRates() =>
        [
            .. info.Potential_Passive_Skill_Rate.Select((rate, i) => new SkillPotentialRateList.Data
            {
                grade = i + 1,
                stat = info.Potential_Passive_Skill_Type,
                rate = rate,
                minVal = (Lowest + Slice * i) / Scale,
                maxVal = (Lowest + Slice * i + Math.Max(Slice - 1, 0)) / Scale,
            }),
        ];

        void LogRoll(double beforeCost, double beforeVal, Chart.CostType costType, double costAmount)
        {
            var statId = Hub.GetStatIdInTable(data.type);
            AnalyticsManager.LogParam[] roll =
            [
                ("idx", skillId), ("slot", idx + 1),
                .. AnalyticsManager.Payment(costType, beforeCost, costAmount, Hub.GetCurrentCost(costType)),
                ("before_abil_idx", statId),
            ];
            if (data.grade == 0)
            {
                AnalyticsManager.Instance.Log("log_skill_re", [.. roll, ("before_abil_val", data.value)]);
                return;
            }

            AnalyticsManager.Instance.Log("log_skill_re_roll",
                [.. roll, ("before_abil_val", beforeVal), ("after_abil_idx", statId), ("after_abil_val", data.value)]);
        }
    }
}
