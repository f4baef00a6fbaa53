namespace Everwick.Tools;

/// <summary>One fault in the content. A line of 0 or an empty column stands for all of them.</summary>
sealed record Problem(string File, int Line, string Column, string Message)
{
    public override string ToString() =>
        $"{File}{(Line > 0 ? $":{Line}" : "")}{(Column.Length > 0 ? $" {Column}" : "")}: {Message}";
}
