using System.CommandLine;

namespace Everwick.Tools;

/// <summary>
/// The <c>raid-party</c> verb: leaves three players who can raid together, each in a data folder of its own, and the
/// service they share, so that a raid can be played in three windows on a service that runs alone. They find each
/// other by matchmaking; they are not friends, so none can invite another.
/// </summary>
public static class RaidParty
{
    const int GuideDone = 61;
    const int RaidStage = 52;
    const int Tickets = 3;
    static readonly string[] Names = ["Ann", "Bob", "Cat"];

    public static Command Command()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the players' folders go, made if need be." };
        var port = new Option<int>("--port")
        {
            Description = "The loopback port that the service will run on, for the games to find their logins.",
            Required = true,
        };
        var command = new Command(
            "raid-party",
            "Leaves three players who can raid, in DIR/ann, DIR/bob and DIR/cat, for a service run with "
                + "--data-dir DIR/ann.")
        {
            folder, port,
        };
        command.SetAction(parsed => Leave(parsed.GetRequiredValue(folder).FullName, parsed.GetValue(port)));
        return command;
    }

    static void Leave(string root, int port)
    {
        string[] folders = [.. Names.Select(name => Path.Combine(root, name.ToLowerInvariant()))];
        Array.ForEach(folders, folder => Directory.CreateDirectory(folder));
        using var ann = Player.InFolder(folders[0], DateTimeOffset.UtcNow);
        Ready(ann, Names[0]);
        var others = new List<Player>();
        try
        {
            for (var i = 1; i < Names.Length; i++)
            {
                var other = ann.OnAnotherComputer(seed: i + 1, folder: folders[i]).EnterGame();
                others.Add(other);
                Ready(other, Names[i]);
            }

            foreach (var player in (Player[])[ann, .. others])
                player.World.Shutdown();
        }
        finally
        {
            others.ForEach(player => player.Dispose());
        }

        foreach (var folder in folders)
            KeepFor(folder, port);
    }

    static void Ready(Player player, string name)
    {
        player.World.Bind();
        BackendManager.Instance.UpdateNickName(name);
        var data = player.Data;
        data.MissionRecord.GuideIdx = GuideDone;
        data.MissionRecord.SaveData();
        data.GrowUntilStage(RaidStage);
        data.ChargeCost(Chart.CostType.RaidKnightStageTicket, Tickets);
        data.UpdatePlayerData(saveData: true);
        player.Step(World.StepsPerSecond);
    }

    /// <summary>
    /// The window reads its preferences from the folder, and keeps the logins for a service that runs alone apart
    /// from those for the one inside the game.
    /// </summary>
    static void KeepFor(string folder, int port)
    {
        var kept = new Preferences(Path.Combine(folder, "preferences.json"));
        foreach (var key in (string[])[PrefsKey.INTRO_VIEW, PrefsKey.ACCEPT_TERMS, PrefsKey.ACCEPT_PRIVACY])
            kept.SetInt(key, 1);
        kept.Save();

        var online = Path.Combine(folder, "online");
        var remote = Path.Combine(online, Uri.EscapeDataString($"127.0.0.1_{port}"));
        if (Directory.Exists(remote))
            Directory.Delete(remote, recursive: true);
        Directory.Move(Path.Combine(online, "local"), remote);
    }
}
