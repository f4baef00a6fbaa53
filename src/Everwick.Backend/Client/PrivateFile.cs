using System.Text;

namespace Everwick.Backend;

/// <summary>A small secret in a file that only its owner can read, replaced whole or not at all.</summary>
sealed class PrivateFile(string path)
{
    public string? Read() => File.Exists(path) ? File.ReadAllText(path) : null;

    public void Write(string secret)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        var draft = path + ".new";
        using (var file = new FileStream(draft, options))
        {
            file.Write(Encoding.UTF8.GetBytes(secret));
            file.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
    }

    public void Delete() => File.Delete(path);
}
