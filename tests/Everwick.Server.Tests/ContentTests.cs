/*
 * Runs the service over small tables written for the test and checks what it makes of them: the
 * odds of its draws and the ids under which it publishes charts. ServeContent writes the files
 * into the test's folder, restarts the service on them and signs Ann in, so it must run before any
 * call that depends on the tables.
 */
namespace Everwick.Server.Tests;

public sealed class ContentTests : ServiceTest
{
    const string Rates = """
        Gacha_Type,Gacha_Level,Tier_Percent,Common,Uncommon,Rare,Heroic,Legendary,Mythic
        Weapon,1,"75,0,0,0,25",90,0,0,0,0,10
        """;

    // Weapon 1 has a second row, for a limit step, which must not make it likelier.
    const string Weapons = """
        WeaponTable_Id,Grade,Tier,Limit
        1,1,5,0
        1,1,5,1
        2,1,5,0
        3,1,1,0
        4,6,5,0
        5,6,1,0
        """;

    [Theory]
    [InlineData("WeaponLv1", new[] { 33.75, 33.75, 22.5, 7.5, 2.5 })]
    [InlineData("WeaponLv1RateUp", new[] { 30.0, 30, 20, 15, 5 })]
    public void Draws_follow_the_rate_table(string cardName, double[] percents)
    {
        // The draws below ask for 100 at a time, as many as this constant names.
        var ann = ServeContent(
            ("charts/GachaRate.csv", Rates), ("charts/Weapon.csv", Weapons),
            ("charts/Const.csv", "Const_Name,Value\nWeapon_Gacha_Multiple_Count_Max,100"));
        var fileId = Ok(ann.Call(new Api.ListCards())).GetProperty("rows").EnumerateArray()
            .Single(card => card.GetProperty("probabilityName").GetProperty("S").GetString() == cardName)
            .GetProperty("selectedProbabilityFileId").GetProperty("N").ToString();

        var drawn = Enumerable.Range(0, 250)
            .SelectMany(_ => Ok(ann.Call(new Api.Draw(fileId, 100))).GetProperty("elements").EnumerateArray())
            .CountBy(element => element.GetProperty("Weapon_Id").GetProperty("S").ToString())
            .ToDictionary();

        // The 250 calls of 100 draws make 25,000, so a count divided by 250 is a percentage. A
        // weapon's share is grade times tier, split among its equals: weapons 1 and 2 get 90% x
        // 75% / 2 = 33.75 each, weapon 3 gets 90% x 25% = 22.5. With the rate up, the mythic 10%
        // counts as 20% and common falls to 80%, so weapon 4 goes from 7.5 to 15.
        Assert.All(percents, (percent, i) => Assert.Equal(percent, drawn[$"{i + 1}"] / 250.0, tolerance: 0.7));
    }

    [Fact]
    public void The_shipped_rates_make_a_card_for_every_summon()
    {
        var names = Publisher.Shipped.Refresh().Cards.Select(card => card.Name).ToHashSet();

        Assert.Superset(
            new HashSet<string> { "WeaponLv1", "RingLv1", "SkillGacha", "CostumeGacha", "ArtifactGachaRateUp" },
            names);
    }

    [Fact]
    public void A_changed_table_is_published_under_a_new_id_and_the_others_keep_theirs()
    {
        var ann = ServeContent(("charts/Const.csv", "Name,Value\nA,"), ("text/a.csv", "key,en,kr\nHi,\"One,\\nTwo\","));
        var before = FileIds();
        // The empty Value cell is left out of the row rather than sent as an empty string.
        Assert.Equal("""{"rows":[{"Name":{"S":"A"}}]}""", ann.Call(new Api.GetChart(before["Const"])).Body);
        // The kr cell is empty and takes the English text, and the backslash and n of the file
        // arrive as a line break.
        Assert.Contains("\"KR\":{\"S\":\"One,\\nTwo\"}", ann.Call(new Api.GetChart(before["String"])).Body);

        // The file ends in "A," with no line break, so this fills the empty cell, while the
        // service keeps running.
        File.AppendAllText(Path.Combine(Folder, "content/charts/Const.csv"), "5");

        Assert.NotEqual(before["Const"], FileIds()["Const"]);
        Assert.Equal(before["String"], FileIds()["String"]);

        Dictionary<string, int> FileIds() => Ok(ann.Call(new Api.ListCharts())).GetProperty("rows").EnumerateArray()
            .ToDictionary(
                row => row.GetProperty("chartName").ToString(),
                row => row.GetProperty("selectedChartFileId").GetInt32());
    }

    BackendClient ServeContent(params (string Path, string Text)[] files)
    {
        foreach (var (path, text) in files)
        {
            var file = new FileInfo(Path.Combine(Folder, "content", path));
            file.Directory!.Create();
            File.WriteAllText(file.FullName, text);
        }

        // The running service is stopped first, as its successor uses the same options but for the
        // content folder.
        Service.Dispose();
        Service = Service.StartEmbedded(Options with { Content = new(Path.Combine(Folder, "content")) });
        return Guest("Ann");
    }
}
