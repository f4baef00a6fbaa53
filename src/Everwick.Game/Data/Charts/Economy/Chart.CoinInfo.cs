/*
 * Holds the row class for currencies and items, and its table. ChartReader fills the fields by
 * name, so renaming one cuts it off from its column.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One currency or item kind.</summary>
    public sealed class CoinInfo
    {
        public int CoinTable_Id;
        public string Coin_Text = "";
        public CostType CoinTable_Title;
        public string Coin_Name = "";
        public string Coin_Desc = "";

        /// <summary>What a new player starts with.</summary>
        public double Default_Setting_Coin;
        public double Max_Drop_Count;
        public double Max_Possesion_Count;

        /// <summary>Added at each daily top-up.</summary>
        public double Daily_Reset_Coin_Value;
        public bool Coin_Value_Contraction;
        public int Sort_Index;
        public bool Display;
        public bool Event_Coin;
        public double Event_Coin_Value;
        /// <summary>
        /// Kept as text; reading the chart does not check that it is a date.
        /// </summary>
        public string Coin_Update_Date_Time = "";
        public int Grade;
        /// <summary>
        /// One cell with names split at commas; empty when the column is absent.
        /// </summary>
        public ClaimContents[] Claim_Contents = [];
    }

    public sealed class CoinTable : Table<CoinInfo>;
}
