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

        public string GetIconResourcePath() => "Graphic/Pet/" + info.SpiritStat_Name;

        /// <summary>The spirits that must reach a level before this one can be bought.</summary>
        public IEnumerable<(Data Spirit, int Level)> GetRequirements() => info.Unlock_Spirit_Id.Length < 2
            ? []
            : info.Unlock_Spirit_Id.Zip(info.Unlock_Spirit_Level).Take(2).Where(need => need.First > 0)
                .Select(need => (DataManager.Instance.GetPetData(need.First)!, need.Second));

        public bool IsUnlocked() => GetRequirements().All(need => need.Spirit.level >= need.Level);
    }
}
