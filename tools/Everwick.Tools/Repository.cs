/*
 * Finds the checkout by climbing from the program's folder to the nearest one that holds
 * Everwick.slnx.
 */
namespace Everwick.Tools;

/// <summary>The checkout that this tool was built in.</summary>
static class Repository
{
    public static string Root { get; } = Above(AppContext.BaseDirectory);

    public static string Content => Path.Combine(Root, "content");

    /// <summary>
    /// At the root of the drive GetDirectoryName gives null, so the climb ends in the exception.
    /// </summary>
    static string Above(string folder) =>
        File.Exists(Path.Combine(folder, "Everwick.slnx"))
            ? folder
            : Above(Path.GetDirectoryName(folder) ?? throw new DirectoryNotFoundException("Not inside the checkout."));
}
