namespace Everwick.Engine;

/// <summary>The read-only tables, texts, art and sound that ship beside the program.</summary>
public static class ContentFolder
{
    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static string PathOf(string relativePath) => Path.Combine(Root, relativePath);
}
