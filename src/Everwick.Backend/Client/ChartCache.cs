using System.Globalization;

namespace Everwick.Backend;

/// <summary>The downloaded charts of one realm, each under its file id.</summary>
public sealed class ChartCache(string folder)
{
    /// <summary>The chart's text, or the empty text when it isn't cached.</summary>
    public string Read(int fileId) => File.Exists(PathOf(fileId)) ? File.ReadAllText(PathOf(fileId)) : "";

    public void Write(int fileId, string text)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(PathOf(fileId), text);
    }

    /// <summary>Drops the files of charts that have since been published again.</summary>
    public void KeepOnly(IEnumerable<int> fileIds)
    {
        if (!Directory.Exists(folder))
            return;

        foreach (var stale in Directory.GetFiles(folder, "*.json").Except(fileIds.Select(PathOf)))
            File.Delete(stale);
    }

    string PathOf(int fileId) => Path.Combine(folder, fileId.ToString(CultureInfo.InvariantCulture) + ".json");
}
