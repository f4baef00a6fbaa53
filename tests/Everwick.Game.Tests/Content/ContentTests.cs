using Everwick.Backend;

namespace Everwick.Game.Tests;

public class ContentTests
{
    [Fact]
    public void The_shipped_content_passes_its_check()
    {
        var problems = CheckContent.Everything();

        // The problems are joined into the failure message, so one run shows the whole list and
        // not just that it wasn't empty.
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    [Fact]
    public void The_generated_charts_are_up_to_date()
    {
        // The comparison is of the exact text, so a different line ending or a missing last
        // newline also makes a chart stale.
        var stale = GenerateTables.Charts()
            .Where(chart => File.ReadAllText(ContentFolder.PathOf($"charts/{chart.Key}.csv")) != chart.Value)
            .Select(chart => chart.Key)
            .ToArray();

        Assert.True(stale.Length == 0, $"Run generate-tables: {string.Join(", ", stale)} differ from their source.");
    }

    /// <summary>
    /// Each case gives a chart, a column, the bad cell and the start of the expected problem. The
    /// GachaRate chances, for example, come to 40 + 28 + 18 + 10 + 3 = 99. The Shop problem names
    /// no line, because what is missing is a row for 1110 somewhere in the column.
    /// </summary>
    [Theory]
    [InlineData("Mission", "Reward_Type", "Gems", "Mission.csv:3 Reward_Type: \"Gems\" is no member of CostType")]
    [InlineData("Level", "Exp", "lots", "Level.csv: Chart Level, row 2, column Exp")]
    [InlineData("Stage", "Equipment_Id", "1101,7", "Stage.csv:3 Equipment_Id: there is no gear \"7\"")]
    [InlineData("Weapon", "Weapon_Desc", "Nameless", "Weapon.csv:3 Weapon_Desc: there is no text \"Nameless\"")]
    [InlineData("Ring", "Ring_Resource", "Lost", "Ring.csv:3 Ring_Resource: there is no sprite \"Graphic/Ring/Lost\"")]
    [InlineData("GachaRate", "Tier_Percent", "40,28,18,10,3",
        "GachaRate.csv:3 Tier_Percent: the chances do not add up")]
    [InlineData("GuideMission", "Sort_Index", "3", "GuideMission.csv:3 Sort_Index: should be 2")]
    [InlineData("Attendance", "Reward_Type", "GuildMTL", "Attendance.csv:3: there is no Coin row for \"GuildMTL\"")]
    [InlineData("Shop", "ShopTable_ID", "1", "Shop.csv ShopTable_ID: needs exactly one row for 1110")]
    public void A_spoiled_cell_is_named(string chart, string column, string cell, string expected)
    {
        var charts = CheckContent.Sheets("charts");
        var sheet = charts.Single(sheet => sheet.Name == chart);
        sheet.Rows[1][sheet.Columns.ToList().IndexOf(column)] = cell;

        var problems = CheckContent.Tables(charts, CheckContent.Sheets("text")).Problems;

        // One bad cell may upset several rules, so the expected problem only has to be among those
        // found, and only its start has to match.
        Assert.Contains(problems, problem => $"{problem}".StartsWith($"content/charts/{expected}"));
    }

    [Fact]
    public void The_language_list_names_each_other_language_in_its_own_letters_with_a_gloss_in_the_readers()
    {
        // The text column that each choice of the list is written in.
        var own = new Dictionary<string, string>
        {
            ["EN"] = "en",
            ["KOR"] = "kr",
            ["JP"] = "jp",
            ["TW"] = "tw",
            ["PT"] = "pt",
        };
        var sheet = CheckContent.Sheets("text").Single(sheet => sheet.Name == "settings");
        // Keyed by the code that follows the prefix, such as KOR, to match the keys of the
        // dictionary above. A repeated code would throw here.
        var names = sheet.Rows.Where(row => sheet.Cell(row, "key").StartsWith("Popup/Option/Language/"))
            .ToDictionary(row => sheet.Cell(row, "key")["Popup/Option/Language/".Length..]);

        // Pairs five readers with the four languages that aren't their own. The text for KOR in
        // the en column must start with what the kr column holds for KOR, then " (", and end with
        // ")". Whatever breaks this is listed by language and reader.
        var bare = from reader in own.Values
                   from choice in own
                   where choice.Value != reader
                   let name = names[choice.Key]
                   let written = sheet.Cell(name, reader)
                   where !written.StartsWith($"{sheet.Cell(name, choice.Value)} (") || !written.EndsWith(')')
                   select $"{choice.Key} in {reader}: {written}";
        Assert.Empty(bare);
    }

    [Fact]
    public void A_repeated_key_and_a_mistranslated_placeholder_are_named()
    {
        var sheet = new ChartSheet("extra", ["key", "en", "kr", "jp", "tw", "pt"],
            [
                ["Land/Duskwood", "Again", "다시", "もう一度", "再次", "De novo"],
                ["Greeting", "Hello, {0}", "안녕, {0}", "やあ、{0}", "你好，{0}", "Olá, {1}"],
            ]);

        var problems =
            CheckContent.Tables(CheckContent.Sheets("charts"), [.. CheckContent.Sheets("text"), sheet]).Problems;

        Assert.Equal([(2, "key"), (3, "pt")],
            problems.Where(problem => problem.File.EndsWith("extra.csv"))
                .Select(problem => (problem.Line, problem.Column)));
    }

    [Fact]
    public void A_text_that_asks_for_an_advert_is_named_in_any_language()
    {
        var sheet = new ChartSheet("extra", ["key", "en", "kr", "jp", "tw", "pt"],
            [
                ["A", "Watch an ad for more", "더 받기", "さらに獲得", "領更多", "Ganhar mais"],
                ["B", "Claim more", "광고 보고 더 받기", "さらに獲得", "領更多", "Ganhar mais"],
                ["C", "Claim more", "더 받기", "広告を見て獲得", "領更多", "Ganhar mais"],
                ["D", "Claim more", "더 받기", "さらに獲得", "看廣告領更多", "Ganhar mais"],
                ["E", "Claim more", "더 받기", "さらに獲得", "領更多", "Ver anúncio"],
                ["F", "Enter the Beacon Watch", "봉화 망루", "灯台の見張り台", "烽火瞭望台", "Vigia do Farol"],
                ["Chat/User_Info/Report/Reason/Spam", "Spam or advertising", "스팸 또는 광고", "スパム・宣伝", "垃圾訊息或廣告",
                    "Spam ou propaganda"],
            ]);

        var problems =
            CheckContent.Tables(CheckContent.Sheets("charts"), [.. CheckContent.Sheets("text"), sheet]).Problems;

        // The spam reason's key is the shipped one, so it is also named as repeated.
        Assert.Equal([(2, "en"), (3, "kr"), (4, "jp"), (5, "tw"), (6, "pt")],
            problems.Where(problem => problem.File.EndsWith("extra.csv") && problem.Column != "key")
                .Select(problem => (problem.Line, problem.Column)));
    }

    [Fact]
    public void A_korean_particle_written_in_both_forms_after_a_placeholder_is_named()
    {
        // Only the Korean text varies. The other languages hold a bare {0}, so the placeholders
        // agree and no other rule adds a problem to these rows.
        string[] Row(string key, string korean) => [key, "{0}", korean, "{0}", "{0}", "{0}"];
        var sheet = new ChartSheet("particles", ["key", "en", "kr", "jp", "tw", "pt"],
            [
                Row("A", "전투력 {0}이(가) 필요합니다"),
                Row("B", "{0}을(를) 구매하세요"),
                Row("C", "{0}(으)로 물러납니다"),
                Row("D", "{0} 와(과) 함께"),
                Row("E", "전투력 {0} 이상이 필요합니다"),
                Row("F", "{0}까지 물러납니다 (으)로"),
            ]);

        var problems = CheckContent.Tables(CheckContent.Sheets("charts"), [.. CheckContent.Sheets("text"), sheet])
            .Problems;

        Assert.Equal([2, 3, 4, 5], problems.Where(problem => problem.File.EndsWith("particles.csv"))
            .Select(problem => problem.Line));
        Assert.DoesNotContain(problems, problem => problem.Message.Contains("both forms", StringComparison.Ordinal)
            && !problem.File.EndsWith("particles.csv"));
    }

    [Fact]
    public void What_the_source_names_and_the_content_lacks_is_named()
    {
        var content = new Inspection(CheckContent.Sheets("charts"), CheckContent.Sheets("text"));
        // The first line must pass: it has whole names that exist and also a path and a key that
        // are completed only at run time. The other lines each lead to one problem, even the
        // fourth, which asks for two constants.
        string[] lines =
        [
            """Show("Land/Duskwood", "Graphic/Cost/Gold", "Graphic/Cost/" + name, $"Land/{name}", "SFX_Hit");""",
            """Show("Land/Nowhere");""",
            """Show("Graphic/Cost/Nothing");""",
            """GetConstValue("Char_Luck") + GetConstValue("Char_HP");""",
            """PlayEffect("SFX_Silence");""",
        ];

        SourceRules.Check(content, [("Example.cs", lines)]);

        Assert.Equal([2, 3, 4, 5], content.Problems.Select(problem => problem.Line));
    }
}
