/*
 * Holds tunable numbers by id and name; each is a double, whole numbers included.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One tunable constant.</summary>
    public sealed class ConstInfo
    {
        public int ConstTable_Id;
        public string Const_Name = "";
        public double Value;
    }

    public sealed class ConstTable : Table<ConstInfo>;
}
