/*
 * Pins how chart JSON becomes typed rows: which spellings of a cell are accepted, which stop the
 * table, and when DataManager takes a chart at all. Sandbox.Sheet turns a header and rows split by
 * "|" into that JSON. ReadRow wraps this for a single row and also serves the tests of row logic.
 */
using System.Globalization;

namespace Everwick.Game.Tests;

public sealed class ChartReaderTests
{
    [Fact]
    public void Cells_are_read_by_the_type_of_their_field_whatever_the_culture()
    {
        // German swaps the roles of point and comma, so a reader that followed the culture would
        // misread 1,000.5.
        CultureInfo.CurrentCulture = new("de-DE");

        // A comma splits a list, so "1,000" in Product_Value is 1 and 0, but it groups thousands
        // in the single number 1,000.5. Gaps and the bare number 2 become None, and an unknown
        // column is passed over.
        var product = ReadRow<Chart.ShopInfo>(
            "Product_Id|Product_Value|Product_Mileage_Value|Product_Type|Preview|Product_Name"
            + "|sort_index|Unknown|Price_Type",
            "1, 2,3|1,000,2.5e100|1,000.5|Gold,,gem,2| TRUE |a, b |7|x|Friend_Point");

        Assert.Equal([1, 2, 3], product.Product_Id);
        Assert.Equal([1, 0, 2.5e100], product.Product_Value);
        Assert.Equal(1000.5, product.Product_Mileage_Value);
        Assert.Equal(
            [Chart.CostType.Gold, Chart.CostType.None, Chart.CostType.None, Chart.CostType.Gem], product.Product_Type);
        Assert.Equal((true, "a, b ", 7), (product.Preview, product.Product_Name, product.Sort_Index));
        Assert.Equal(Chart.CostType.FriendPoint, product.GetPurchaseData().costType);
        Assert.Empty(product.Daily_Product_Value);
    }

    /// <summary>
    /// A whole number may have no fraction, no grouping and no value above 2,147,483,647, and must
    /// come as an "S" cell.
    /// </summary>
    [Theory]
    [InlineData("Sort_Index", """{"S":"2.5"}""")]
    [InlineData("Sort_Index", """{"S":"1,000"}""")]
    [InlineData("Sort_Index", """{"S":"3000000000"}""")]
    [InlineData("Sort_Index", """{"S":""}""")]
    [InlineData("Sort_Index", """{"N":"1"}""")]
    [InlineData("Product_Id", """{"S":"3,,5"}""")]
    [InlineData("Preview", """{"S":"1"}""")]
    [InlineData("Product_Name", "null")]
    public void A_bad_cell_stops_the_table_and_is_named(string column, string cell)
    {
        using var world = new World();

        // The empty first row is accepted, so absent columns are no error and the fault is named
        // in row 2.
        var error = Assert.Throws<ChartFormatException>(
            () => DataManager.Instance.LoadedChartData("Shop", $$"""{"rows":[{},{"{{column}}":{{cell}}}]}"""));

        Assert.StartsWith($"Chart Shop, row 2, column {column}:", error.Message);
        Assert.Null(DataManager.Instance.GetChart<Chart.ShopTable>("Shop"));
    }

    [Fact]
    public void Every_column_of_every_table_has_a_reader() => Assert.All(
        Chart.TableTypes.Values.SelectMany(table => table.GetField("rows")!.FieldType.GetElementType()!.GetFields()),
        column => Assert.True(BackendValueConverter.CanConvert(column.FieldType), column.Name));

    /// <summary>
    /// "const" isn't a chart's name, so its text isn't even parsed. The second "Const" is ignored,
    /// which keeps 60 rather than 5, and a constant asked for in the wrong case gives 0.
    /// </summary>
    [Fact]
    public void A_chart_is_read_once_and_only_under_its_exact_name()
    {
        using var world = new World();
        var hub = DataManager.Instance;

        hub.LoadedChartData("const", "not even JSON");
        hub.LoadedChartData("Const", Sandbox.Sheet("Const", "Const_Name|Value", "AutoSave_Time|60").ToJson());
        hub.LoadedChartData("Const", Sandbox.Sheet("Const", "Const_Name|Value", "AutoSave_Time|5").ToJson());

        Assert.Equal((60, 0), (hub.GetConstValue("AutoSave_Time"), hub.GetConstValue("autosave_time")));
    }

    internal static TRow ReadRow<TRow>(string header, string row) =>
        ChartReader.Read<AnyTable<TRow>>("Test", Sandbox.Sheet("Test", header, row).ToJson()).rows[0];

    /// <summary>
    /// Gives any row type a table, so that a test can read a row without knowing its real table.
    /// </summary>
    sealed class AnyTable<TRow> : Chart.Table<TRow>;
}
