namespace Everwick.Game;

public sealed partial class GrowthUpgradeList
{
    /// <summary>One stat bought with level points at a flat price, up to a cap that the job dungeon raises.</summary>
    public sealed class Data
    {
        public required Chart.GrowthUpgradeInfo info;
        public int id;
        public int level;

        public int GetMaxStatLevelStep() => LevelCap(info);

        public static int LevelCap(Chart.GrowthUpgradeInfo info)
        {
            var clearedStages = DataManager.Instance.GetStageIdx(BattleManager.Type.JobStage) - 1;
            return info.Max_Stat_Level_Step[Math.Clamp(clearedStages, 0, info.Max_Stat_Level_Step.Length - 1)];
        }

        public double GetStatValue() => GrowthFormulas.StatAt(info.Passive_Skill, info.Increase_Per_Traning, level);

        public double GetNextStatValue() =>
            GrowthFormulas.StatAt(info.Passive_Skill, info.Increase_Per_Traning, level + 1);

        /// <summary>The points spent on this stat so far.</summary>
        public double GetAllConsumeStat() => (double)level * info.StatGrow_Price_Value;

        /// <summary>Changes only this view, not the player's record.</summary>
        public void UpgradeLevel() => level++;

        /// <inheritdoc cref="UpgradeLevel"/>
        public void ResetLevel() => level = 0;
    }
}
