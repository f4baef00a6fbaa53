/*
 * Pairs each forbidden chat word with an id, and declares the table type for such rows.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One forbidden chat word.</summary>
    public sealed class ForbiddenWordInfo
    {
        public int ForbiddednWordTable_Id;
        public string Forbidden_Word = "";
    }

    public sealed class ForbiddenWordTable : Table<ForbiddenWordInfo>;
}
