namespace Everwick;

/// <summary>Keeps a data folder to one running game. The system lets go of it however that game ends.</summary>
static class FolderLock
{
    /// <summary>The lock, held until it is disposed; null when another game has it.</summary>
    public static IDisposable? TryTake(string folder)
    {
        try
        {
            return File.Open(
                Path.Combine(folder, "everwick.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException)
        {
            return null;
        }
    }
}
