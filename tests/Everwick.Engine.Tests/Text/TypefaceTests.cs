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
        var japanese = Typefaces.Find('語').Typeface;
        world.Set(new TextScript("tw"));
        var chinese = Typefaces.Find('語').Typeface;

        Assert.NotEqual(japanese, chinese);
        Assert.NotEqual(0, Typefaces.Find('설').Id);
    }
}
