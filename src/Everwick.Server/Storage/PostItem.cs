using System.Text.Json.Nodes;

namespace Everwick.Server;

/// <summary>An attachment of a post: the id columns that name an item, and how many of it.</summary>
sealed record PostItem(JsonObject item, int itemCount, string chartName)
{
    public static PostItem Currency(string costType, int amount) =>
        new(new() { ["RewardType"] = "COST", ["CoinTable_Title"] = costType }, amount, "Coin");

    /// <summary>The row of that id in a chart such as "Weapon", "Skill" or "Shop".</summary>
    public static PostItem Row(string chart, int id, int amount) =>
        new(new() { [$"{chart}Table_Id"] = id }, amount, chart);
}
