using System.CommandLine;
using System.Text.Json;

namespace Everwick.Tools;

/// <summary>The <c>bench</c> verb: measures what the game costs. Run it in Release.</summary>
public static class Bench
{
    public static Command Command()
    {
        var command = new Command("bench", "Measures the game's speed.");
        command.SetAction(_ => Run());
        return command;
    }

    static void Run()
    {
        var saves = SaveBench.Measure();
        Console.WriteLine($"""
            saves a second, through the service  {saves.ThroughService,8:0}
            saves a second, straight to SQLite   {saves.Straight,8:0}
            {JsonSerializer.Serialize(new { saveRatio = Math.Round(saves.Ratio, 2) })}
            """);
    }
}
