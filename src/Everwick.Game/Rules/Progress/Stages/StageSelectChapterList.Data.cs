namespace Everwick.Game;

public sealed partial class StageSelectChapterList
{
    /// <summary>One chapter of the main road.</summary>
    public sealed class Data
    {
        public int chapter;
    }
}
