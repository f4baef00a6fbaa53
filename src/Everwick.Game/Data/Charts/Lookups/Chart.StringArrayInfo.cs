namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>A list of column names used to fill a description text.</summary>
    public sealed class StringArrayInfo
    {
        public int StringArrayTable_Id;
        public string Reference_Table = "";
        public string[] Reference_Column = [];
    }

    public sealed class StringArrayTable : Table<StringArrayInfo>;
}
