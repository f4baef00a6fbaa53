/*
 * Lists the potentials for a knight part type: a stat with its own chance, then an array of values
 * with an array of chances for them.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One potential that can roll on a knight part.</summary>
    public sealed class KnightPartsPotenInfo
    {
        public int KnightPartsPotenTable_Id;
        public KnightPartsType Parts_Type;
        public Stat PossesionList;
        public float Possesion_Percent;
        public double[] Possesion_Value = [];
        public int Data_Round;
        public float[] Possesion_Value_Percent = [];
    }

    public sealed class KnightPartsPotenTable : Table<KnightPartsPotenInfo>;
}
