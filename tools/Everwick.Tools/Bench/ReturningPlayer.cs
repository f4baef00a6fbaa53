using System.CommandLine;

namespace Everwick.Tools;

/// <summary>
/// The <c>returning-player</c> verb: leaves in a data folder a guest who has played through the guide and quit, so
/// that the window can be tried on somebody who comes back.
/// </summary>
public static class ReturningPlayer
{
    /// <summary>Where the guide ends, so that nothing points and dims in the fight that the window check watches.</summary>
    const int GuideDone = 61;

    public static Command Command()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "The game's data folder, made if need be." };
        var stage = new Option<int>("--stage")
        {
            Description = "Grows the guest until this stage is open, and stands there, as a late player would.",
            DefaultValueFactory = _ => 1,
        };
        var command = new Command("returning-player", "Leaves a guest who has played and quit in a data folder.")
        {
            folder, stage,
        };
        command.SetAction(parsed => Leave(parsed.GetRequiredValue(folder).FullName, parsed.GetValue(stage)));
        return command;
    }

    static void Leave(string folder, int stage)
    {
        Directory.CreateDirectory(folder);
        using var player = Player.InFolder(folder, DateTimeOffset.UtcNow);
        player.Data.MissionRecord.GuideIdx = GuideDone;
        player.Data.MissionRecord.SaveData();
        if (stage > 1)
            player.Data.GrowUntilStage(stage);
        player.Step(World.StepsPerSecond);
        player.World.Shutdown();

        // The driver keeps preferences in memory; the window reads them from the folder.
        var kept = new Preferences(Path.Combine(folder, "preferences.json"));
        foreach (var key in (string[])[PrefsKey.INTRO_VIEW, PrefsKey.ACCEPT_TERMS, PrefsKey.ACCEPT_PRIVACY])
            kept.SetInt(key, 1);
        kept.Save();
    }
}
