/*
 * Tells how a stat is shown: with a percent mark or not, how it is rounded and whether the profile
 * lists it.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>The display rule of one stat.</summary>
    public sealed class PossesionListInfo
    {
        public int PossesionList_Id;
        public Stat PossesionList;
        public bool Mark_Percent;
        public int Data_Round;
        public bool Profile_View;
    }

    public sealed class PossesionListTable : Table<PossesionListInfo>;
}
