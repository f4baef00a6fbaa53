/*
 * Holds the passes themselves, while PassInfo holds their steps; both carry a Pass_Type.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One pass.</summary>
    public sealed class PassInfoInfo
    {
        public int PassInfoTable_Id;
        public PassType Pass_Type;
        public int Category;
        public string Name = "";
        public MissionType Mission_Type;
        public PassPopupType Popup_Type;
        public bool Reset_Type;
        public int Sort_idx;
        /// <summary>
        /// A single number in the cell gives a list of one.
        /// </summary>
        public int[] ShopTable_Id = [];
    }

    public sealed class PassInfoTable : Table<PassInfoInfo>;
}
