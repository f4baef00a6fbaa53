using Everwick.Backend;

namespace Everwick.Game;

/// <summary>The texts built into the game, which serve until the full table has been downloaded.</summary>
public sealed record TextModelData(IReadOnlyList<TextData> text)
{
    /// <summary>Read once for all worlds, since they never change; the launcher has it read on the pool early.</summary>
    static readonly Lazy<TextModelData> BuiltIn = new(() => Read(ContentFolder.PathOf("text/boot.csv")));

    public static TextModelData ReadBuiltIn() => BuiltIn.Value;

    public static TextModelData Read(params IEnumerable<string> paths)
    {
        var sheet = ChartFolder.ReadTexts(paths);
        return new([.. sheet.Rows.Select(row => new TextData(sheet.Cell(row, "String_Key"), sheet.Cell(row, "EN"),
            sheet.Cell(row, "KR"), sheet.Cell(row, "JP"), sheet.Cell(row, "TW"), sheet.Cell(row, "PT")))]);
    }
}
