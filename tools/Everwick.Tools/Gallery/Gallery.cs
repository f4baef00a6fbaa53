/*
 * Finds the chapters by reflection, pairs each with the picked languages and runs the pairs in
 * parallel, each into an album of its own. Run then gathers the faults and picture counts from the
 * albums and turns them into the exit code. A chapter object is created once and shared by its
 * languages, which may run at the same moment, so chapters must keep no changing state in fields.
 */
using System.Collections.Concurrent;
using System.CommandLine;

namespace Everwick.Tools;

/// <summary>
/// The <c>gallery</c> verb: draws every screen in every language to a PNG, with no display, and fails on any that
/// looks broken.
/// </summary>
public static class Gallery
{
    const string Suffix = "Screens";

    /// <summary>The languages that a player can pick, by the folder that their pictures go to.</summary>
    static readonly (string Folder, Locale Locale)[] Languages =
        [("en", Locale.EN), ("ko", Locale.KOR), ("ja", Locale.JP), ("zh-tw", Locale.TW), ("pt", Locale.PT)];

    public static Command Command()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go." };
        var only = new Option<string>("--only") { Description = "Only the chapters whose name contains this." };
        var languages = new Option<string[]>("--language")
        {
            Description = "Only these languages: en, ko, ja, zh-tw, pt.",
            AllowMultipleArgumentsPerToken = true,
        };
        var command = new Command(
            "gallery", "Renders every screen in every language, and checks each for spilt, cut or tiny text, letters "
            + "that the game can't draw, raw keys and missing art.")
        {
            folder,
            only,
            languages,
        };
        command.SetAction(parsed => Run(
            parsed.GetRequiredValue(folder).FullName, parsed.GetValue(only) ?? "", parsed.GetValue(languages) ?? []));
        return command;
    }

    static int Run(string folder, string only, string[] picked)
    {
        // No picked language means all of them. A name that matches no folder, such as "EN" for
        // "en", is dropped without a message.
        var languages = picked.Length == 0 ? Languages : Array.FindAll(Languages, l => picked.Contains(l.Folder));
        // Chapters need a constructor without parameters, and the class test leaves out the
        // interface itself. An empty filter is contained in every name, so it keeps them all.
        var chapters = typeof(Gallery).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IGalleryChapter)))
            .Where(type => type.Name.Contains(only, StringComparison.OrdinalIgnoreCase))
            .Select(type => (IGalleryChapter)Activator.CreateInstance(type)!);

        // The Min keeps the range valid when no language is left: the slice is then empty instead
        // of throwing.
        var jobs = chapters
            .SelectMany(chapter => (chapter.IsWordless ? languages[..Math.Min(1, languages.Length)] : languages)
                .Select(language => (chapter, language)))
            .ToList();

        // Chapters take from a second to a minute, so each thread takes the next one when it is done.
        var albums = Partitioner.Create(jobs, loadBalance: true)
            .AsParallel()
            .WithDegreeOfParallelism(Math.Max(1, Environment.ProcessorCount - 1))
            .Select(job => Shoot(job.chapter, Path.Combine(folder, job.language.Folder), job.language.Locale))
            .ToList();

        // Albums finish in no fixed order, so sorting keeps the output alike from run to run.
        var faults = albums.SelectMany(album => album.Faults).Distinct().Order().ToList();
        faults.ForEach(Console.Error.WriteLine);
        Console.WriteLine($"{albums.Sum(album => album.Count)} pictures in {folder}, {faults.Count} faults");
        // A run that matched no chapter or language has no albums, and fails rather than passing
        // with nothing checked.
        return faults.Count == 0 && albums.Count > 0 ? 0 : 1;
    }

    static Album Shoot(IGalleryChapter chapter, string folder, Locale language)
    {
        // SummonScreens becomes "summon", for example.
        var name = chapter.GetType().Name.Replace(Suffix, "").ToLowerInvariant();
        Driver.SystemLocale = language;
        using var album = new Album(folder, name, Path.GetFileName(folder));
        try
        {
            chapter.Shoot(album);
        }
        catch (Exception exception)
        {
            // A chapter that throws counts as a fault, so the other chapters still run and the
            // exit code becomes 1.
            album.Faults.Add($"{album.Title}: {exception}");
        }

        return album;
    }
}
