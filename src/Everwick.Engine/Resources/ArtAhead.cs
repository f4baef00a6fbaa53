namespace Everwick.Engine;

/// <summary>
/// Gets art ready on the thread pool while the game's thread goes on starting, so that the first frame finds it done.
/// Sprites and faces are made once, whichever thread asks first: a frame that gets there before the pool waits for
/// the one under way or makes the rest itself, and meets any fault in the art just as it would have.
/// </summary>
public static class ArtAhead
{
    /// <summary>Leaves cores to the game's thread and to the service that starts beside it.</summary>
    static int Workers => Math.Clamp(Environment.ProcessorCount / 2, 1, 3);

    /// <summary>Reads the game's typeface.</summary>
    public static void LoadFaces() => ThreadPool.UnsafeQueueUserWorkItem(_ => Attempt(() => { Typefaces.LoadMainFace(); return 0; }), null);

    /// <summary>
    /// Records one sprite's picture, long before anything is shown: the SVG reader's code is then loaded and ready
    /// when the first screen's sprites are recorded side by side.
    /// </summary>
    public static void Record(string path) => ThreadPool.UnsafeQueueUserWorkItem(
        static path => Attempt(() => Sprite.TryLoad(path)?.Picture), path, preferLocal: false);

    /// <summary>Records the pictures of every sprite that the world shows or that its shown figures wear.</summary>
    public static void RecordShown(World world)
    {
        var sprites = world.Root.FindAll<IShowsSprite>().Select(shown => shown.Sprite)
            .Concat(world.Root.FindAll<IShowsSkeleton>().SelectMany(shown => shown.Skeleton.Worn))
            .OfType<Sprite>()
            .Where(sprite => !sprite.IsRecorded)
            .Distinct()
            .ToArray();

        var next = -1;
        for (var i = Math.Min(Workers, sprites.Length); i > 0; i--)
        {
            ThreadPool.UnsafeQueueUserWorkItem(_ =>
            {
                for (int taken; (taken = Interlocked.Increment(ref next)) < sprites.Length;)
                    Attempt(() => sprites[taken].Picture);
            }, null);
        }
    }

    static void Attempt<T>(Func<T> make)
    {
        try
        {
            _ = make();
        }
        catch (Exception)
        {
            // The frame that draws it meets the same fault, and reports it where drawing faults go.
        }
    }
}
