namespace Everwick.Game;

public sealed partial class PetList
{
    /// <summary>One spirit. Buying it and its first level-up cost the same.</summary>
    public sealed class Data
    {
        public int id;

        /// <summary>0 until the spirit is bought.</summary>
        public int level;
        public required Chart.PetInfo info;
        public bool isEquip;

        int LevelsGained => Math.Max(level - 1, 0);

        public double GetSkillValue() =>
            info.Unlock_Passive_Skill_Value + info.Passive_Skill_Increase_Value * LevelsGained;

        public double GetNeedCost() =>
            info.Unlock_Passive_Skill_Price_Value + info.Passive_Skill_Price_Value * LevelsGained;
    }
}
