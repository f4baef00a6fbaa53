/*
 * Pins the exact text that amounts, stats, time spans, Roman numerals and keyed messages turn
 * into. Most tests call the formatting helpers directly, while the last two open game screens
 * through a Player and read the labels drawn there. Separators come from the current culture, so a
 * test that expects a certain spelling opens a CultureScope before it formats anything or builds a
 * Player. Tests that look up texts also need a Driver, an Account or a Player alive around the
 * calls.
 */
using System.Text.RegularExpressions;

namespace Everwick.Game.Tests;

public sealed class NumberTextTests
{
    /// <summary>
    /// Each letter stands for a further factor of a thousand, with A at 1e6: 1e12 is C, 1e81 is Z
    /// and 1e84 starts over at AA. The unit is chosen after rounding, so 999,999.96 becomes 1.000A
    /// and not 1,000,000. Halves round away from zero (1234.5 gives 1,235), a negative fraction
    /// loses its sign with its digits, and NaN reads as 0. The decimals argument counts only below
    /// a million, as the unit form shows three.
    /// </summary>
    [Theory]
    [InlineData(0.99, 0, "0")]
    [InlineData(-0.5, 0, "0")]
    [InlineData(999_999, 0, "999,999")]
    [InlineData(1234.5, 0, "1,235")]
    [InlineData(1234.5, 2, "1,234.50")]
    [InlineData(999_999.96, 0, "1.000A")]
    [InlineData(1_234_500, 0, "1.235A")]
    [InlineData(-1_234_567, 0, "-1.235A")]
    [InlineData(123_456_789, 0, "123.457A")]
    [InlineData(2.5e12, 0, "2.500C")]
    [InlineData(1e84, 0, "1.000AA")]
    [InlineData(1e308, 0, "100.000CW")]
    [InlineData(double.NegativeInfinity, 0, "Infinity")]
    [InlineData(double.NaN, 0, "0")]
    public void Amounts_take_unit_letters_from_a_million_up(double amount, int decimals, string expected)
    {
        using var english = new CultureScope("en-US");
        Assert.Equal(expected, amount.ToCurrencyString(decimals));
    }

    [Fact]
    public void Only_full_numbers_follow_the_language_of_the_device()
    {
        using var german = new CultureScope("de-DE");
        // The same German culture gives a point for thousands and a comma for decimals in the full
        // number, yet the form with a unit letter keeps its decimal point.
        Assert.Equal(["1.234,5", "1.235A"], [1234.5.ToCurrencyString(1), 1_234_567.0.ToCurrencyString()]);
    }

    [Fact]
    public void Spans_of_time_wrap_only_into_days()
    {
        using var english = new CultureScope("en-US");
        using var driver = Driver.WithTexts();

        // Zero gives an empty text, but a remainder as small as 0.04 still shows as 0.0. The 2.25
        // comes out as 2.2, not 2.3.
        Assert.Equal(["2.2", "0.0", ""], [2.25f.ToCoolTimeText(), 0.04f.ToCoolTimeText(), 0f.ToCoolTimeText()]);
        // The largest unit of each form grows without limit: 3725 seconds are 62 minutes and 5
        // seconds, and 90061 seconds are 25 hours, 1 minute and 1 second, with no day split off.
        Assert.Equal(["62:05", "25:01:01"], [3725.ToTimeText(), Util.GetTimeHourString(90061)]);
        // 86399 is the last second without a day part and 86400 the first with one.
        Assert.Equal(["23:59:59", "1d 00:00:00"], [Util.GetTimeDayString(86399), Util.GetTimeDayString(86400)]);
    }

    [Fact]
    public void A_countdown_kept_in_one_language_is_written_anew_in_another()
    {
        // Both values are written in English first, so a text kept by its number alone would come
        // back here with a point when German asks for a comma.
        using (new CultureScope("en-US"))
            Assert.Equal(["2.2", "150.0"], [2.25f.ToCoolTimeText(), 150f.ToCoolTimeText()]);

        using var german = new CultureScope("de-DE");
        Assert.Equal(["2,2", "150,0"], [2.25f.ToCoolTimeText(), 150f.ToCoolTimeText()]);
    }

    [Fact]
    public void Chapters_are_numbered_in_Roman_numerals()
    {
        // 1994 runs through the subtractive pairs CM, XC and IV, and 3999 is the largest number
        // accepted. Zero gives an empty text, whereas 4000 throws.
        Assert.Equal(["MCMXCIV", "MMMCMXCIX", ""], [1994.ToRoman(), 3999.ToRoman(), 0.ToRoman()]);
        Assert.Throws<ArgumentOutOfRangeException>(() => 4000.ToRoman());
    }

    [Fact]
    public void A_stat_is_shown_by_its_display_row()
    {
        // Only the two Hp stats get a row. Mp_Up_Val has none, which makes it the case for a stat
        // without display rules.
        using var account = new Account().WithChart<Chart.PossesionListInfo>(Chart.TableName.PossesionList,
            new() { PossesionList = Chart.Stat.Hp_Up_Per, Mark_Percent = true, Data_Round = 1 },
            new() { PossesionList = Chart.Stat.Hp_Up_Val, Data_Round = 2 });

        Assert.Equal("1,212.2%", 1212.25.ToStatString(Chart.Stat.Hp_Up_Per));
        // Data_Round is an upper bound here: two decimals are allowed, but 1201.5 gets no trailing
        // zero and no grouping. Without a row, as for Mp_Up_Val below, the fraction is dropped.
        Assert.Equal("1201.5", 1201.5.ToStatString(Chart.Stat.Hp_Up_Val));
        Assert.Equal("2", 2.5.ToStatString(Chart.Stat.Mp_Up_Val));

        // Beside other figures, as in a table of stats, a value is written as every amount is.
        Assert.Equal(
            ["1,212.2%", "1,201.50", "2.500A", "0.25"],
            [
                1212.25.ToStatAmountString(Chart.Stat.Hp_Up_Per), 1201.5.ToStatAmountString(Chart.Stat.Hp_Up_Val),
                2.5e6.ToStatAmountString(Chart.Stat.Mp_Up_Val), 0.25.ToStatAmountString(Chart.Stat.Hp_Up_Val),
            ]);
    }

    [Fact]
    public void Whole_numbers_in_a_text_are_written_as_amounts_and_the_rest_as_they_ask()
    {
        using var english = new CultureScope("en-US");
        using var driver = new Driver();
        TextManager.Instance.SetText([new("Kills", "{0} of {1}, {2}, {3}, {4:0.0}, {5:n0}", "", "", "", "")]);

        // A bare placeholder sends a whole number through the amount form, even when it arrives as
        // a double, so 3,000,000.0 reads 3.000A. A value with a fraction stays as it is, and a
        // placeholder with its own format keeps it, which is why the second 2425 has no grouping.
        Assert.Equal(
            "2,425 of 999, 1.5, 3.000A, 2425.0, 1,234",
            TextManager.Format("Kills", 2425, 999, 1.5, 3_000_000.0, 2425, 1234));
    }

    [Fact]
    public void A_key_without_a_text_shows_itself_and_the_first_of_two_rows_wins()
    {
        using var driver = new Driver();
        Assert.Equal(["", "A/Key"], [TextManager.Get(null), TextManager.Get("A/Key")]);

        TextManager.Instance.ChangeLocale(Locale.PT);
        TextManager.Instance.SetText(
            [new("A/Key", "Yes", "", "", "", "Sim"), new("A/Key", "No", "", "", "", "Não"),
                new("B/Key", "Yes", "", "", "", "")]);

        // The repeated key keeps its first row, so Sim wins over Não. B/Key is filled in another
        // language but blank in Portuguese, and then the key itself is shown rather than the other
        // language's text.
        Assert.Equal(["Sim", "B/Key"], [TextManager.Get("A/Key"), TextManager.Get("B/Key")]);
        Assert.Equal((int)Locale.PT, Preferences.Current.GetInt("LOCALE"));
    }

    [Fact]
    public void The_profile_writes_both_kinds_of_recovery_with_the_same_decimals_and_names_its_stage_the_furthest()
    {
        using var english = new CultureScope("en-US");
        using var player = Player.InMainScene(guide: 61).WithoutFighting().WithoutPopups();
        player.Popups.Open<PopupProfile>();
        player.Tap($"{nameof(PopupProfile)}/tab_{PopupProfile.StatTab}").Wait(0.5);

        // Maps the first visible label of each row, its name, to the last one, its figure. Rows
        // with fewer than two labels have no such pair and are skipped; two rows of the same name
        // would make ToDictionary throw.
        var figures = player.Get<Widget>(nameof(PopupProfile)).FindAll<StatAbilityListItem>()
            .Select(row => row.FindAll<Label>().Where(label => label.Active).Select(label => label.Text).ToList())
            .Where(texts => texts.Count >= 2).ToDictionary(texts => texts[0], texts => texts[^1]);
        // Takes the last point and the digits after it, so 12.50 gives .50. A figure without a
        // fraction gives an empty match, and only the lengths are compared because the two values
        // differ.
        string Decimals(Chart.Stat stat) => Regex.Match(figures[TextManager.Get(stat.ToString())], @"\.\d*$").Value;
        Assert.Equal(
            Decimals(Chart.Stat.Mp_Recover_Per_Second).Length, Decimals(Chart.Stat.Hp_Recover_Per_Second).Length);

        player.Tap($"{nameof(PopupProfile)}/tab_{PopupProfile.InfoTab}").Wait(0.5);
        Assert.Contains(TextManager.Get("Profile/Desc/Stage"), player.Texts(nameof(PopupProfile)));
    }

    // As a player reads them: a column of percents keeps its decimals from 0 up; the level caps of Training and of a
    // gear piece's level-up stay plain numbers in their own spelling.
    [Theory]
    [InlineData("profile", @"^0\.0%$", @"^\d+%$")]
    [InlineData("training", @"^Max Lv\.\d+$", @"^Max Lv\.\d{1,3},")]
    [InlineData("gear", @"^MAX LV\.\d+$", @"^Max Lv\.")]
    public void Screens_write_their_figures_one_way(string screen, string drawn, string neverDrawn)
    {
        using var english = new CultureScope("en-US");
        // One copy of weapon 1101 is handed out so that the gear case has a piece whose level-up
        // popup can be opened. The culture is set beforehand because the patterns look for an
        // English comma and point.
        using var player = Player.InMainScene(guide: 61, prepare: data => data.Give(CostItem.Type.EQUIPMENT, 1, 1101))
            .WithoutFighting().WithoutPopups();
        var root = screen switch
        {
            "profile" => nameof(PopupProfile),
            "training" => "panel_growth",
            _ => nameof(PopupEquipmentLevelup),
        };
        if (screen == "profile")
            player.Popups.Open<PopupProfile>();
        string[] taps = screen switch
        {
            "profile" => [$"{root}/tab_{PopupProfile.StatTab}"],
            "training" => ["menu/growth"],
            _ => ["menu/gear", "gear_list/0", "bg_top_equipment/button_levelup"],
        };
        Array.ForEach(taps, path => player.Tap(path));

        var texts = player.Wait(0.5).Texts(root);
        // This has to hold before the next check means anything, since a screen that drew no text
        // would pass a search for forbidden spellings. In the training case that search rejects a
        // grouped cap such as Max Lv.1,000.
        Assert.Contains(texts, text => Regex.IsMatch(text, drawn));
        Assert.DoesNotContain(texts, text => Regex.IsMatch(text, neverDrawn));
    }
}
