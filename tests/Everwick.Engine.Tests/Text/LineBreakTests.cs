/*
 * Checks where text breaks into lines and when it shrinks instead. The first test walks
 * TextLayout.EndOfLine over bare glyphs, the next three fit a whole TextLayout into rooms of
 * chosen width, and the last lays out labels on a canvas. Tests that name a script set it on the
 * world before they make or measure any text, since the layout is not handed the script itself.
 */
namespace Everwick.Engine.Tests;

public sealed class LineBreakTests : IDisposable
{
    readonly World world = new();

    public void Dispose() => world.Dispose();

    /// <summary>Lines are as wide as the text's first <paramref name="fitting"/> characters.</summary>
    [Theory]
    [InlineData("ja", "報酬を集めます。", 7, "報酬を集め/ます。")]
    [InlineData("ja", "あ、い、う", 2, "あ、/い、/う")]
    [InlineData("ja", "接続サーバー", 3, "接続/サー/バー")]
    [InlineData("ja", "プレイヤー", 4, "プレ/イヤー")]
    [InlineData("ja", "もう一度やりましょう！", 10, "もう一度やりま/しょう！")]
    [InlineData("ja", "はい「いいえ」", 3, "はい/「い/いえ」")]
    [InlineData("ja", "スターターキット（セール）", 9, "スターターキット/（セール）")]
    [InlineData("tw", "限購一次（每日）", 5, "限購一次/（每日）")]
    [InlineData("tw", "已領取獎勵，明天再來。", 10, "已領取獎勵，明天/再來。")]
    [InlineData("ja", "湿気からスキルの巻物を救い出そう。", 15, "湿気からスキルの巻物を救い出/そう。")]
    [InlineData("ja", "救い出そう。\n集めよう。", 4, "救い出/そう。/集め/よう。")]
    [InlineData("ja", "あいうえおかき", 6, "あいうえお/かき")]
    [InlineData("en", "Once per account (0/1)", 16, "Once per account/(0/1)")]
    [InlineData("ko", "설정 저장하기", 5, "설정/저장하기")]
    public void Chinese_and_japanese_break_anywhere_but_before_closing_marks_after_opening_ones_and_before_a_last_character(
        string script, string text, int fitting, string expected)
    {
        world.Set(new TextScript(script));
        // Runes rather than chars, so that a character outside the basic plane is one glyph and
        // counts once towards the fitting number.
        var glyphs = text.EnumerateRunes().Select(rune => new TextGlyph(rune.Value, 32, null)).ToArray();
        // The extra half unit keeps rounding in the sum from pushing out the last character that
        // should fit.
        var width = glyphs.Take(fitting).Sum(glyph => glyph.Advance) + 0.5f;
        var lines = new List<string>();
        // The loop has no step of its own: it ends only because EndOfLine returns an end beyond
        // the start it was given.
        for (var start = 0; start < glyphs.Length;)
        {
            // With ten characters fitting, もう一度やりましょう！ can't break before ！, a closing mark.
            // Breaking before う would leave it alone with its mark, and the small ょ may not begin
            // a line, so the break falls back to before し.
            var end = TextLayout.EndOfLine(glyphs, start, width, false);
            // The space or newline at a break stays at the end of the line before it, and TrimEnd
            // takes it off for the comparison.
            lines.Add(string.Concat(glyphs[start..end].Select(glyph => char.ConvertFromUtf32(glyph.CodePoint))).TrimEnd());
            start = end;
        }

        Assert.Equal(expected, string.Join('/', lines));
    }

    /// <summary>The room is just too narrow for the text's last word on one line.</summary>
    [Theory]
    [InlineData("ko", "방문하는 날마다 등불을 하나씩 밝히세요. 다시 누르면 선물이 하나 더.", "더.", true)]
    [InlineData("en", "Light a lantern each day you visit. Tap again for a second gift.", "gift.", true)]
    [InlineData("pt", "Acenda uma lanterna a cada dia.\nVisite.", "Visite.", false)]
    public void A_caption_s_last_short_word_keeps_company_on_its_line_unless_it_begins_a_paragraph(
        string script, string text, string lastWord, bool keepsCompany)
    {
        world.Set(new TextScript(script));
        var layout = new TextLayout().Set(text, 32);
        // Taking off the last word's width leaves room for all that stands before it. Plain greedy
        // breaking would therefore put that word alone on the second line, which is what the first
        // two cases must not show.
        var room = new Vector2(layout.NaturalWidth - new TextLayout().Set(lastWord, 32).NaturalWidth, 400);
        // At the full natural width the newline is the only cause for a break, so the short
        // paragraph stands alone rightly.
        if (!keepsCompany)
            room.X = layout.NaturalWidth;

        layout.Fit(room, wraps: true, Anchor.Center);
        var lines = layout.LineTexts.ToList();

        Assert.Equal(2, lines.Count);
        Assert.Equal(keepsCompany, lines[^1] != lastWord);
        // Each break takes the place of one space or newline, so joining the lines with spaces
        // shows that no text was lost or doubled.
        Assert.Equal(text.Replace("\n", " "), string.Join(' ', lines));
        Assert.Equal(1, layout.Shrink);
    }

    /// <summary>However narrow the room, a wrapped line of words breaks between words only.</summary>
    [Theory]
    [InlineData("en", "Hello lanterns! Is the boss of the wood hard")]
    [InlineData("en", "Light a lantern each day you visit. Tap again for a second gift.")]
    [InlineData("ko", "방문하는 날마다 등불을 하나씩 밝히세요. 다시 누르면 선물이 하나 더.")]
    public void A_wrapped_line_of_words_breaks_only_between_its_words(string script, string text)
    {
        world.Set(new TextScript(script));
        var words = text.Split(' ');
        var layout = new TextLayout().Set(text, 32);
        // Below the width of the widest word no break between words could make the text fit, so
        // the sweep begins just above it. It ends past the natural width, where the text needs one
        // line.
        var widest = words.Max(word => new TextLayout().Set(word, 32).NaturalWidth);
        for (var width = widest + 1; width < layout.NaturalWidth + 40; width += 7)
        {
            layout.Fit(new Vector2(width, 2000), wraps: true, Anchor.Center);
            var lines = layout.LineTexts.ToList();

            Assert.All(lines, line => Assert.All(line.Split(' '), word => Assert.Contains(word, words)));
            // The check above would still pass if words were dropped or changed places; this one
            // would not.
            Assert.Equal(text, string.Join(' ', lines));
        }
    }

    /// <summary>
    /// A place's name and number in a sentence, in each of the game's scripts, stay on one line at every width that
    /// holds them, though they have a space and a hyphen between them and Chinese and Japanese break anywhere; where
    /// they hold no more than the span and its full stop, the text shrinks rather than part them.
    /// </summary>
    [Theory]
    [InlineData("en", "{0} needs a score of 31,700: until then the knight trains on {1}. Then pick it on the map.",
        "Duskwood 2-1", "Duskwood 1-9")]
    [InlineData("pt", "{0} pede poder 31,700: até lá o cavaleiro treina em {1}. Depois, escolha-o no mapa.",
        "Bosque do Ocaso 2-1", "Bosque do Ocaso 1-9")]
    [InlineData("ko", "{0}에는 전투력 31,700 이상이 필요합니다. 그때까지 {1}에서 수련합니다.",
        "황혼숲 2-1", "황혼숲 1-9")]
    [InlineData("ja", "{0}にはスコア31,700が必要です。それまで{1}で鍛えます。",
        "たそがれの森 2-1", "たそがれの森 1-9")]
    [InlineData("tw", "{0}需要戰力31,700，在那之前於{1}修練。", "暮色林 2-1", "暮色林 1-9")]
    public void A_span_kept_unbroken_stays_on_one_line_at_every_width(
        string script, string sentence, string first, string second)
    {
        world.Set(new TextScript(script));
        var text = string.Format(sentence, RichText.Unbroken(first), RichText.Unbroken(second));
        var layout = new TextLayout().Set(text, 32);
        // The sweep starts from the second span's width, so the two spans of a case need to be
        // about equally wide.
        var widest = new TextLayout().Set(second, 32).NaturalWidth;
        var wrapped = 0;
        for (var width = widest + 1; width < layout.NaturalWidth + 40; width += 5)
        {
            layout.Fit(new Vector2(width, 4000), wraps: true, Anchor.Center);
            var lines = layout.LineTexts.ToList();
            // Counts the widths at which the text really wrapped. Without the check on this count
            // at the end, a layout that never wrapped would pass.
            wrapped += lines.Count > 1 ? 1 : 0;
            // The cast gives the collection expression a type, without which foreach can't run
            // over it.
            foreach (var span in (string[])[first, second])
                Assert.True(lines.Exists(line => line.Contains(span)), $"{span} parted: {string.Join('/', lines)}");
        }

        Assert.True(wrapped > 10);
    }

    [Fact]
    public void A_word_wider_than_its_wrapped_label_shrinks_the_text_while_it_stays_readable_and_breaks_after()
    {
        var canvas = world.Scene.Add(new Canvas());
        var single = canvas.Add(new Label("Conjurando").Wide(150));
        var word = canvas.Add(new Label("Conjurando") { Wraps = true }.Wide(150));
        // The longer word sets the size here too: at the size where Conjurando fits in 150, agora
        // goes on a second line.
        var words = canvas.Add(new Label("Conjurando agora") { Wraps = true }.Wide(150));
        // Forty wide letters would have to shrink below the readable size to fit in 300, so this
        // label keeps its size and breaks inside the run.
        var typed = canvas.Add(new Label(new string('M', 40)) { Wraps = true }.Wide(300));
        canvas.EnsureLayout();

        Assert.InRange(single.ShownFontSize, Label.SmallestReadable, 31);
        Assert.Equal(single.ShownFontSize, word.ShownFontSize, 0.2f);
        Assert.Equal(word.ShownFontSize, words.ShownFontSize);
        // Two lines, each 1.25 times the font size high: at size 24 that would be 60. The last
        // argument is a number of decimals, while the 0.2f above is a tolerance.
        Assert.Equal(MathF.Ceiling(words.ShownFontSize * 1.25f * 2), words.Size.Y, 1);
        Assert.Equal(32, typed.ShownFontSize);
        // One line at size 32 is 40 high, so more than 100 means at least three lines.
        Assert.True(typed.Size.Y > 100, "A long run of letters breaks rather than become unreadable");
    }
}
