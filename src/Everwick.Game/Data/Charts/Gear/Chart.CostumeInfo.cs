/*
 * Adds the worn part, collection points and unlock rule of a costume piece to the columns
 * inherited from EquipmentInfo.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One costume piece at one limit break.</summary>
    public sealed class CostumeInfo : EquipmentInfo
    {
        public int CostumeTable_Id;
        /// <summary>
        /// Separate from the inherited Set_Group_Id; CostumeSetEffectInfo has a column of this
        /// name.
        /// </summary>
        public int Set_Id;
        public CostumeParts Costume_Type;
        public string Costume_Name = "";
        public string Costume_Desc = "";
        public string Costume_Resource = "";
        public int Costume_Point;
        public int Sort_Index;
        public ContentsLockType Open_Type;
        public int Open_Value;
    }

    public sealed class CostumeTable : Table<CostumeInfo>;
}
