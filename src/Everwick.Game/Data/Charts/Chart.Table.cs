namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>
    /// The rows of one chart, in its order. An absent column reads as zero, empty text or an empty list.
    /// </summary>
    public abstract class Table<TRow>
    {
        public TRow[] rows = [];
    }

    /// <summary>A table of stages, whichever extra columns they carry.</summary>
    public abstract class StageTableBase<TRow> : Table<TRow> where TRow : StageInfo
    {
        public TRow? GetStageInfo(int id)
        {
            foreach (var row in rows)
            {
                if (row.Idx == id)
                    return row;
            }

            return null;
        }
    }
}
