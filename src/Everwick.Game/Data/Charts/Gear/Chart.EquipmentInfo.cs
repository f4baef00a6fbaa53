namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>What weapons, cores, rings and costume pieces share; there is a row for each limit break.</summary>
    public abstract partial class EquipmentInfo
    {
        public int Grade;
        public int Tier;
        public int Limit;
        public int Max_Level;
        public int Level_Up_Price;
        public float Level_Up_Price_Rate;
        public Stat[] Possesion_Skill = [];
        public double[] Possesion_Skill_Value = [];
        public CalculateType[] Possesion_Skill_Rate_Type = [];
        public float[] Possesion_Skill_Rate_Value = [];
        public int[] Possesion_Skill_Max_Level = [];
        public Stat Equip_Skill;
        public double Equip_Skill_Value;
        public CalculateType Equip_Skill_Rate_Type;
        public float Equip_Skill_Rate_Value;
        public int Equip_Skill_Max_Level;
        public Stat[] Limit_Skill = [];
        public double[] Limit_Skill_Value = [];

        /// <summary>0 or less for an item outside any set.</summary>
        public int Set_Group_Id;
        public Stat[] Set_Skill = [];
        public float[] Set_Skill_Value = [];
    }
}
