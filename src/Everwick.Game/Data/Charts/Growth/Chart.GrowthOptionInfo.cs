/*
 * Lists the job options with a chance for the stat and arrays of values and their chances, much
 * like KnightPartsPotenInfo but without a part type.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One option that a job-option roll can give.</summary>
    public sealed class GrowthOptionInfo
    {
        public int JobPossesionGacha_Id;
        public Stat PossesionList;
        public float Possesion_Percent;
        public float[] Possesion_Value = [];
        public int Data_Round;
        public float[] Possesion_Value_Percent = [];
    }

    public sealed class GrowthOptionTable : Table<GrowthOptionInfo>;
}
