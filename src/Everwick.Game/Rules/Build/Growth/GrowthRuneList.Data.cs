namespace Everwick.Game;

public sealed partial class GrowthRuneList
{
    /// <summary>One treasure, whose every level costs a rune and may fail.</summary>
    public sealed class Data
    {
        public required Chart.GrowthRuneInfo info;
        public int level;
        public int id;

        /// <summary>The runes of this treasure that the player holds.</summary>
        public double count;
        public int idx;

        public float GetStatValue() => info.Increase_Per_Treasure * level;

        public float GetNextStatValue() => info.Increase_Per_Treasure * (level + 1);

        /// <summary>The chance in percent that the next level-up succeeds.</summary>
        public float GetCurrentRate() => GrowthFormulas.SuccessRate(
            level, info.Decrease_Percent, info.Decrease_Percent_Level_Count, info.Decrease_Percent_Min);

        public StatAbilityList.Data GetStat() =>
            new() { type = info.Passive_Skill, value = GetStatValue(), nextValue = GetNextStatValue() };
    }
}
