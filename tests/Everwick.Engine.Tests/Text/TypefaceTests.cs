/*
 * Checks that the shipped typefaces cover the Korean, Japanese and Chinese text the game needs,
 * and that the script set on the world decides which face draws a character. Lookups take no
 * world, so each script is set before the lookups that depend on it.
 */
using System.Globalization;
using System.Text;

namespace Everwick.Engine.Tests;

public sealed class TypefaceTests : IDisposable
{
    readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_game_draws_its_own_hangul_kana_and_han_and_the_language_chooses_between_faces()
    {
        foreach (var letter in "설정日本語繁體中文")
            Assert.True(Typefaces.IsShipped(letter), $"{letter} is drawn by the system");

        world.Set(new TextScript("jp"));
        // The same character is looked up under both scripts, so only the script can account for a
        // different face.
        var japanese = Typefaces.Find('語').Typeface;
        world.Set(new TextScript("tw"));
        var chinese = Typefaces.Find('語').Typeface;

        Assert.NotEqual(japanese, chinese);
        // Glyph 0 is a font's mark for a missing character.
        Assert.NotEqual(0, Typefaces.Find('설').Id);
    }

    [Theory]
    [InlineData("kr", "안녕 ㅋㅋ 똠방각하, 김민준 님 반가워요")]
    [InlineData("jp", "こんにちは！ 佐藤さくら、高橋翔太、渡辺凛とレイドに行こう")]
    [InlineData("tw", "大家好！我是陳怡君，今晚一起打團嗎？ㄅㄆㄇ")]
    public void What_players_type_in_the_games_languages_is_drawn_by_its_own_faces(string script, string typed)
    {
        world.Set(new TextScript(script));
        foreach (var rune in typed.EnumerateRunes())
            Assert.True(Typefaces.Find(rune.Value).IsShipped, $"{rune} is drawn by the system");
    }

    [Fact]
    public void Every_hangul_syllable_and_kana_is_shipped()
    {
        var missing = new List<int>();
        for (var letter = 0xAC00; letter <= 0xD7A3; letter++)
            Check(letter);
        for (var letter = 0x3041; letter <= 0x30FF; letter++)
            Check(letter);
        Assert.Empty(missing);

        void Check(int letter)
        {
            // The kana range has unassigned code points, such as 0x3097, which no font need draw.
            // Gathering the misses makes a failure list them all rather than stop at the first.
            if (Rune.GetUnicodeCategory(new(letter)) != UnicodeCategory.OtherNotAssigned && !Typefaces.IsShipped(letter))
                missing.Add(letter);
        }
    }
}
