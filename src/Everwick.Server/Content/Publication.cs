using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Everwick.Server;

/// <summary>One state of the content: its charts, and the draws and store products that follow from them.</summary>
sealed class Publication
{
    readonly Dictionary<string, ChartSheet> sheets;
    readonly Chart[] charts;

    public Publication(IReadOnlyList<ChartSheet> tables)
    {
        sheets = tables.ToDictionary(sheet => sheet.Name);
        charts = [.. tables.AsParallel().AsOrdered().Select(Publish)];
        var shop = Sheet("Shop");
        Limits = shop.Rows
            .Where(row => shop.Cell(row, "Price_Type") == "Cash")
            .DistinctBy(row => shop.Cell(row, "StorePurchaseCode_AOS"))
            .ToDictionary(
                row => shop.Cell(row, "StorePurchaseCode_AOS"),
                row => new ProductLimit(
                    Enum.TryParse<ProductLimit.Period>(shop.Cell(row, "Purchase_Limit_Type"), out var period)
                        ? period
                        : ProductLimit.Period.None,
                    int.TryParse(shop.Cell(row, "Purchase_Limit_Count"), out var count) ? count : 0));
        Products = Limits.Keys.ToHashSet();

        // The summon panel's largest button, and the largest draw that an advert grants.
        var constants = Sheet("Const");
        LargestDraw = constants.Rows
            .Where(row => constants.Cell(row, "Const_Name") is var name
                && (name.EndsWith("_Gacha_Multiple_Count_Max", StringComparison.Ordinal)
                    || name.EndsWith("_Gacha_Ads_Reward_Count_Max", StringComparison.Ordinal)))
            .Select(row => int.TryParse(constants.Cell(row, "Value"), out var count) ? count : 0)
            .DefaultIfEmpty(1)
            .Max();
    }

    /// <exception cref="InvalidDataException">The rate table and the items don't fit together.</exception>
    public IReadOnlyList<Card> Cards => field ??= [.. CardBuilder.Build(Sheet)];

    /// <summary>The store codes of what is sold for money.</summary>
    public IReadOnlySet<string> Products { get; }

    /// <summary>How often each product may be bought, by its store code.</summary>
    public IReadOnlyDictionary<string, ProductLimit> Limits { get; }

    /// <summary>The most items that one summon of the game draws.</summary>
    public int LargestDraw { get; }

    /// <summary>A positive id that follows from the content, so that a changed file always has a new one.</summary>
    public static int FileIdOf(ReadOnlySpan<byte> content) =>
        Math.Max(1, BinaryPrimitives.ReadInt32BigEndian(SHA256.HashData(content)) & int.MaxValue);

    /// <summary>The charts as they are served at this moment, with each season event in its coming edition.</summary>
    public IEnumerable<Chart> ChartsAt(DateTimeOffset now) => charts.Select(chart =>
        chart.Name == YearlyEvents.Chart ? Publish(YearlyEvents.At(Sheet(chart.Name), now)) : chart);

    /// <summary>The table of that name; an empty one when there is none.</summary>
    public ChartSheet Sheet(string name) => sheets.GetValueOrDefault(name) ?? new(name, [], []);

    static Chart Publish(ChartSheet sheet)
    {
        var json = Encoding.UTF8.GetBytes(sheet.ToJson());
        return new(sheet.Name, FileIdOf(json), json);
    }

    public sealed record Chart(string Name, int FileId, byte[] Json);
}
