using System.Text.Json;

namespace Everwick.Backend;

public static partial class Api
{
    public sealed record ListCharts : Request;

    public sealed record GetChart(int FileId) : Request;

    public sealed record ListTables : Request;

    public sealed record GetMyRows(string Table) : Request;

    public sealed record DeleteRow(string Table, string InDate) : Request;

    /// <summary>Inserts the row when <paramref name="InDate"/> is null, else merges the columns into it.</summary>
    public sealed record RowWrite(string Table, string? InDate, JsonElement Columns);

    /// <summary>Writes all of the rows or none, and with them marks posts and orders as delivered.</summary>
    /// <remarks>A delivery can't be split, so only a save that has one may exceed ten tables.</remarks>
    public sealed record SaveRows(RowWrite[] Writes, Delivery? Delivered = null) : Request;

    /// <summary>The posts and store orders whose goods a save carries.</summary>
    public sealed record Delivery(string[] Posts, string[] Orders);

    /// <summary>Another player's row. Only the public profile, unless the caller is a developer.</summary>
    public sealed record GetRowsOf(string Table, string Owner) : Request;

    public sealed record FindPlayer(string Nickname) : Request;
}
