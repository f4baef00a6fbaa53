/*
 * Checks that Preferences keeps its values across a restart and spares a file it can't read, using
 * a temporary folder that Dispose deletes.
 */
namespace Everwick.Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    string FilePath => Path.Combine(folder.FullName, "preferences.json");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_stored_zero_is_told_from_an_absent_key_after_a_restart()
    {
        // Nothing calls Save here: the world itself must have written the file by the end of this
        // block.
        using (var world = new World { Preferences = new(FilePath) })
        {
            world.Preferences.SetInt("music", 0);
            world.Step();
        }

        var reloaded = new Preferences(FilePath);
        // The fallback is 1, so a stored 0 can't be mistaken for it.
        Assert.Equal((0, 1), (reloaded.GetInt("music", 1), reloaded.GetInt("effects", 1)));
    }

    [Fact]
    public void A_damaged_file_is_set_aside_rather_than_written_over()
    {
        // The text breaks off before the value, so it can't be parsed.
        File.WriteAllText(FilePath, "{\"music\": ");
        var preferences = new Preferences(FilePath);
        preferences.SetInt("music", 1);
        preferences.Save();

        Assert.Equal("{\"music\": ", File.ReadAllText(Assert.Single(folder.GetFiles("*.damaged-*")).FullName));
    }
}
