namespace Everwick.Game;

public sealed partial class SkillList
{
    /// <summary>One skill, or an empty slot. The hub replaces it whenever the skill changes.</summary>
    public sealed class Data
    {
        public int id;

        /// <summary>The skill's row at its current limit break; a blank row in an empty slot.</summary>
        public Chart.SkillInfo limitInfo;

        /// <summary>Null at the last limit break.</summary>
        public Chart.SkillInfo? nextLimitInfo;

        /// <summary>0 for a skill never obtained.</summary>
        public int level;
        public double count;
        public double needLimitCount;
        public int maxLimit;

        /// <summary>What the skill gives the hero while it is owned.</summary>
        public StatData limitStat;
        public List<User.SkillPotentialData> potentialStat;

        /// <summary>The slot in which the latest view of a preset placed it.</summary>
        public int idx;

        /// <summary>An empty slot.</summary>
        public Data() : this(new(), null, 0, 0, 0, 0, [])
        {
        }

        public Data(
            Chart.SkillInfo limitInfo, Chart.SkillInfo? nextLimitInfo, int level, double count, double needLimitCount,
            int maxLimit, List<User.SkillPotentialData> potentialStat)
        {
            (id, this.limitInfo, this.nextLimitInfo) = (limitInfo.Skill_Id, limitInfo, nextLimitInfo);
            (this.level, this.count, this.needLimitCount) = (level, count, needLimitCount);
            (this.maxLimit, this.potentialStat) = (maxLimit, potentialStat);
            limitStat = new(limitInfo.Limit_Skill, limitInfo.Limit_Skill_Value);
        }

        public bool IsEmpty => id == 0;

        public bool IsActive => limitInfo.Skill_Type == Chart.SkillType.Active;

        /// <summary>At the highest level that its present limit break allows.</summary>
        public bool IsAtCap => level >= limitInfo.Max_Level;

        public bool HasLimitLeft => limitInfo.Limit < maxLimit;

        public bool CanBreakLimit => IsAtCap && HasLimitLeft && count >= needLimitCount;

        /// <summary>What a passive skill grants while it is triggered.</summary>
        public StatData passiveStat => new(limitInfo.Passive_Stat_Type, GetCurrentSkillCoefficientViewValue());

        /// <summary>An active skill's damage in percent of attack; a passive skill's amount of its stat.</summary>
        public double GetCurrentSkillCoefficientViewValue() => GetSkillCoefficientViewValue(level);

        /// <summary>
        /// The coefficient at a level, with the levels that knight parts lend. At the cap it is rounded up.
        /// </summary>
        public double GetSkillCoefficientViewValue(int level)
        {
            level += StatusManager.Instance.GetSkillLevelUp(limitInfo.Skill_Property, limitInfo.Grade);
            if (level <= 1)
                return limitInfo.Skill_Coefficient_Value;

            var value = limitInfo.Skill_Coefficient_Value + limitInfo.Skill_Coefficient_Rate_Value * (level - 1);
            return level == limitInfo.Max_Level ? Math.Ceiling(value) : value;
        }

        public string GetSkillDesc()
        {
            var columns = DataManager.Instance.GetStringArray(limitInfo.StringArray_Id);
            return TextManager.Format(limitInfo.Skill_Desc, [.. columns.Select(DescriptionValue)]);
        }

        public double GetUseMP() => limitInfo.Consume_Mp + limitInfo.Consume_Mp_Rate * (level - 1);

        public double GetLevelupPrice() => limitInfo.Level_Up_Price * Math.Pow(level, limitInfo.Level_Up_Price_Rate);

        /// <summary>What leaving a level cost under the old, linear prices. Only the refund uses it.</summary>
        public double GetLevelupPriceFixPreVersion(int level) =>
            limitInfo.Level_Up_Price + limitInfo.Level_Up_Price_Rate * (level - 1);

        /// <summary>Whether a potential slot is open and has never been rolled.</summary>
        public bool isAvailableUnlockPotential()
        {
            var slots = DataManager.Instance.GetSkillPotentialInfos(id);
            for (var slot = 0; slot < slots.Length; slot++)
            {
                var isRolled = slot < potentialStat.Count && potentialStat[slot].grade != 0;
                if (!isRolled && slots[slot].Potential_Skill_Limit_Value <= limitInfo.Limit)
                    return true;
            }

            return false;
        }

        string DescriptionValue(string column) => column switch
        {
            "Skill_Count_Stack" => $"{limitInfo.Skill_Count_Stack}",
            "Cool_Time" => $"{limitInfo.Cool_Time}",
            "Skill_Coefficient_Value" => GetCurrentSkillCoefficientViewValue().ToCurrencyString(),
            "Duration_Time" => (limitInfo.Duration_Time * 0.001f).ToCoolTimeText(),
            "Attack_Count" => $"{limitInfo.Attack_Count}",
            "Skill_Percent" => $"{limitInfo.Skill_Percent + limitInfo.Skill_Percent_Rate * level}%",
            "Skill_Coefficient_Type" => TextManager.Get(limitInfo.Skill_Coefficient_Type.ToString()),
            _ => "",
        };
    }
}
