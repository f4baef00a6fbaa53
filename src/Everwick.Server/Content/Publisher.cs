namespace Everwick.Server;

/// <summary>Publishes a content folder, and publishes it again whenever its files have changed.</summary>
/// <remarks>Several services may share one, which spares each of them reading the tables.</remarks>
public sealed class Publisher(string contentRoot)
{
    readonly Lock gate = new();
    Publication? current;
    (string, long, DateTime)[] publishedFiles = [];

    /// <summary>The content beside the program.</summary>
    public static Publisher Shipped { get; } = new(Path.Combine(AppContext.BaseDirectory, "content"));

    /// <summary>What was last published, without a look at the files.</summary>
    internal Publication Current => current ?? Refresh();

    /// <exception cref="InvalidDataException">A table can't be read. What was published before stays.</exception>
    internal Publication Refresh()
    {
        lock (gate)
        {
            var files = ChartFolder.Files(contentRoot, "charts").Concat(ChartFolder.Files(contentRoot, "text"))
                .Select(path => new FileInfo(path))
                .Select(file => (file.FullName, file.Length, file.LastWriteTimeUtc))
                .ToArray();
            if (current is null || !files.SequenceEqual(publishedFiles))
                (current, publishedFiles) = (new(ChartFolder.ReadAll(contentRoot)), files);
            return current;
        }
    }
}
