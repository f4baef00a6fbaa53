namespace Everwick.Game;

public sealed partial class ArtifactItem
{
    /// <summary>One artifact. Besides its own levels it may grow with the main artifact of its category.</summary>
    public sealed class Data
    {
        public int id;
        public required Chart.ArtifactInfo info;
        public double count;
        public int level;

        public bool IsMain => info.Artifact_Type == Chart.ArtifactType.Main;

        public bool IsMaxLevel => level >= info.Max_Level_Count;

        static DataManager Hub => DataManager.Instance;

        public double GetStatValue() => ValueAt(level);

        public double GetNextStatValue() => ValueAt(level + 1);

        public StatAbilityList.Data GetCurrentStat() => new() { type = info.Passive_Skill, value = GetStatValue() };

        public StatAbilityList.Data GetNextStat() => new() { type = info.Passive_Skill, value = GetNextStatValue() };

        /// <summary>The chance in percent that the next level-up succeeds.</summary>
        public float GetCurrentRate() => info.Decrease_Percent == 0
            ? 100
            : GrowthFormulas.SuccessRate(
                level, info.Decrease_Percent, info.Decrease_Percent_Level_Count, info.Decrease_Percent_Min);

        public CostItem.Data GetUpgradePrice() =>
            CostItem.Data.Cost(info.Upgrade_Price_Type, info.Upgrade_Price + info.Upgrade_Price_Rate * level);

        /// <summary>A sub artifact has copies to use or sell; a main one has fallen behind all of its subs.</summary>
        public bool IsAlert() => IsMain ? IsBehindItsSubs() : Hub.GetCurrentCost(info.Upgrade_Price_Type) > 0;

        /// <summary>A main artifact may rise only to the level of its lowest sub.</summary>
        public bool IsBehindItsSubs()
        {
            foreach (var other in Hub.GetArtifactDatas())
            {
                if (other != this && other.info.Category == info.Category && other.level <= level)
                    return false;
            }

            return true;
        }

        double ValueAt(int atLevel) => (double)(info.Increase_Per_Traning * atLevel) + MainBonus();

        float MainBonus()
        {
            if (info.Next_Level_Rate_Type is not (Chart.CalculateType.Multiple or Chart.CalculateType.Root))
                return 0;

            var mainLevel = Hub.GetMainArtifactLevel(info.Category);
            if (mainLevel <= 0)
                return 0;

            return info.Next_Level_Rate_Type == Chart.CalculateType.Multiple
                ? info.Next_Level_Up_Value * mainLevel * info.Next_Level_Rate_Value
                : info.Next_Level_Up_Value * MathF.Pow(mainLevel, info.Next_Level_Rate_Value);
        }
    }
}
