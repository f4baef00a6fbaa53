/*
 * Keeps one text as a key with a column for each of five languages; a column left unfilled stays
 * an empty string, not null.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One text in every language.</summary>
    public sealed class StringInfo
    {
        public int StringTable_Id;
        public string String_Key = "";
        public string KR = "";
        public string EN = "";
        public string JP = "";
        public string TW = "";
        public string PT = "";
    }

    public sealed class StringTable : Table<StringInfo>;
}
