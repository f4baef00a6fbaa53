using System.CommandLine;

namespace Everwick.Tools;

/// <summary>
/// The <c>gallery</c> verb: draws every screen to a PNG, with no display, and fails on any that looks broken.
/// </summary>
public static class Gallery
{
    const string Suffix = "Screens";

    public static Command Command()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go." };
        var only = new Option<string>("--only") { Description = "Only the chapters whose name contains this." };
        var command =
            new Command("gallery", "Renders every screen, and checks each for spilt text, raw keys and missing art.")
        {
            folder,
            only,
        };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(folder).FullName, parsed.GetValue(only) ?? ""));
        return command;
    }

    static int Run(string folder, string only)
    {
        var albums = typeof(Gallery).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IGalleryChapter)))
            .Where(type => type.Name.Contains(only, StringComparison.OrdinalIgnoreCase))
            .AsParallel()
            .Select(type => Shoot(type, folder))
            .ToList();

        var faults = albums.SelectMany(album => album.Faults).Distinct().Order().ToList();
        faults.ForEach(Console.Error.WriteLine);
        Console.WriteLine($"{albums.Sum(album => album.Count)} pictures in {folder}, {faults.Count} faults");
        return faults.Count == 0 && albums.Count > 0 ? 0 : 1;
    }

    static Album Shoot(Type type, string folder)
    {
        var name = type.Name.Replace(Suffix, "").ToLowerInvariant();
        using var album = new Album(folder, name);
        try
        {
            ((IGalleryChapter)Activator.CreateInstance(type)!).Shoot(album);
        }
        catch (Exception exception)
        {
            album.Faults.Add($"{name}: {exception}");
        }

        return album;
    }
}
