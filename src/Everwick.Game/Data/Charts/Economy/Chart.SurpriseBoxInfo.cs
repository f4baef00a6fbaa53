namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One surprise box.</summary>
    public sealed partial class SurpriseBoxInfo
    {
        public int SurpriseBoxTable_Id;
        public string SurpriseBox_Name = "";
        public string SurpriseBox_Desc = "";
        public MissionType Condition_Type;
        public double Condition_Value;
        public int Condition_Time;
        public float Condition_Rarity;
        public CostItem.Type Product_Reward_Type;
        public CostType Product_Type;
        public int Product_Id;

        /// <summary>For gold, minutes of offline income rather than an amount.</summary>
        public double Product_Value;
        public int Duration_Time;
        public int Daily_Limit_Count;
        public string Res_Name = "";
    }

    public sealed class SurpriseBoxTable : Table<SurpriseBoxInfo>;
}
