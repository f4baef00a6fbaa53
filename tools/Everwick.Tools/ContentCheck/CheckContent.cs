using System.CommandLine;
using Everwick.Backend;

namespace Everwick.Tools;

/// <summary>
/// The <c>check-content</c> verb: loads everything as the game does, and names each thing that is wrong.
/// </summary>
static class CheckContent
{
    public static Command Command()
    {
        var command =
            new Command("check-content", "Check every table, text, picture and sound, and all that names them.");
        command.SetAction(_ =>
        {
            var problems = Everything();
            problems.ForEach(Console.WriteLine);
            Console.WriteLine(problems.Count == 0 ? "The content is sound." : $"{problems.Count} problem(s).");
            return problems.Count == 0 ? 0 : 1;
        });
        return command;
    }

    public static List<Problem> Everything()
    {
        try
        {
            var content = Tables(Sheets("charts"), Sheets("text"));
            if (content.IsReadable)
                SourceRules.Check(content, SourceRules.GameSource());
            ArtRules.Check(content);
            return content.Problems;
        }
        catch (InvalidDataException error)
        {
            return [new("content", 0, "", error.Message)];
        }
    }

    /// <summary>Checks tables and texts, and what the tables name.</summary>
    public static Inspection Tables(IEnumerable<ChartSheet> charts, IReadOnlyList<ChartSheet> texts)
    {
        using var world = new World();
        var content = new Inspection(charts, texts);
        TextRules.Check(content);

        // The rules tie charts together, so one unreadable chart would set them all off.
        if (!content.IsReadable)
            return content;

        ConstantRules.Check(content);
        StageRules.Check(content);
        GearRules.Check(content);
        GrowthRules.Check(content);
        EconomyRules.Check(content);
        MissionRules.Check(content);
        EventRules.Check(content);
        FigureRules.Check(content);
        return content;
    }

    public static ChartSheet[] Sheets(string folder) =>
        [.. ChartFolder.Files(ContentFolder.Root, folder).Select(ChartSheet.Read)];
}
