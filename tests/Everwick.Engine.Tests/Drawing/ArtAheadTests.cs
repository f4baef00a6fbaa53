/*
 * Puts a shown, a nested and a hidden image in a scene and checks which sprites ArtAhead records
 * in the background.
 */
namespace Everwick.Engine.Tests;

public sealed class ArtAheadTests : IDisposable
{
    readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void What_is_shown_is_recorded_on_other_threads_and_what_is_hidden_is_left()
    {
        var shown = Sprite.Load("Graphic/Ring/Ring_3103")!;
        var nested = Sprite.Load("Graphic/Ring/Ring_3104")!;
        var hidden = Sprite.Load("Graphic/Attribute/Blast_Gray")!;
        var canvas = new Canvas();
        canvas.AddRange(new Image(shown), new Widget().With(new Image(nested)), new Image(hidden).Hidden());
        world.Scene.Add(canvas);

        ArtAhead.RecordShown(world);

        // Recording ends at no fixed time, so this polls every 10 ms; the limit of 20 seconds
        // turns a hang into a failed assertion.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!(shown.IsRecorded && nested.IsRecorded) && DateTime.UtcNow < deadline)
            Thread.Sleep(10);
        Assert.True(shown.IsRecorded && nested.IsRecorded);
        Assert.False(hidden.IsRecorded);
        // Something was really recorded, not just flagged.
        Assert.False(shown.Picture.CullRect.IsEmpty);
    }
}
