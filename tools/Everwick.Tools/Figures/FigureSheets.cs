/*
 * Turns skeleton clips, hero outfits and map scenes into PNG files from the command line. Command
 * parses the folder and the optional filter and hands them to Write, which pulls pairs of name and
 * sheet from three lazy generators and saves the matching ones. Each generator settles its own
 * grouping, paging and cell size. The names become file names, so they must be unique, and slashes
 * in them would lead into subfolders.
 */
using System.CommandLine;
using SkiaSharp;

namespace Everwick.Tools;

/// <summary>The <c>figures</c> verb: sheets of every clip, outfit and map, to be looked at.</summary>
static class FigureSheets
{
    const string Hero = "Figures/hero";
    const int StripsPerSheet = 7;

    /// <summary>The enemies who pose on the maps, land by land; the boss comes last.</summary>
    static readonly Dictionary<string, string[]> Natives = new()
    {
        ["Duskwood"] = ["Toadstool", "Slime", "Thornling", "ElderStump"],
        ["Mirefen"] = ["Frog", "Snail", "BogWisp", "ToadKing"],
        ["Ambersand"] = ["Beetle", "Cactling", "Mummy", "SandColossus"],
        ["Frostpeak"] = ["Snowpuff", "IceBat", "Yeti", "FrostWolf"],
        ["Cinderdeep"] = ["Imp", "Magmite", "AshKnight", "GloomDrake"],
    };

    public static Command Command()
    {
        var folder = new Argument<DirectoryInfo>("dir") { Description = "Where the PNG files go." };
        var only = new Option<string>("--only") { Description = "Only the sheets whose name contains this." };
        var command = new Command("figures", "Draw every figure, skin, effect and map to PNG sheets.") { folder, only };
        command.SetAction(parsed => Write(parsed.GetRequiredValue(folder).FullName, parsed.GetValue(only) ?? ""));
        return command;
    }

    public static void Write(string folder, string only = "")
    {
        foreach (var (name, sheet) in Strips().Concat(Outfits()).Concat(Maps()))
        {
            // The filter ignores case and skips only the saving: a sheet that doesn't match has
            // already been put together by its generator. An empty filter matches every name.
            if (name.Contains(only, StringComparison.OrdinalIgnoreCase))
                sheet.Save(Path.Combine(folder, $"{name}.png"));
        }
    }

    static IEnumerable<(string, PoseSheet)> Strips()
    {
        foreach (var family in SkeletonData.All.Select(SkeletonData.Load).GroupBy(FamilyOf))
        {
            var isScene = family.Key.StartsWith("Title", StringComparison.Ordinal);
            var strips = family.SelectMany(data => data.Clips, (data, clip) => (data, clip));
            // Pages are numbered from 1 and the last takes what is left: 16 clips in a family make
            // sheets of 7, 7 and 2, while a Title family gets 2 to a sheet in larger cells.
            foreach (var (page, chunk) in strips.Chunk(isScene ? 2 : StripsPerSheet).Index())
            {
                var sheet = isScene ? new PoseSheet(5, 360, 640) : new PoseSheet(9, 210, 180);
                foreach (var (data, clip) in chunk)
                    sheet.AddStrip(data, clip, margin: family.Key.StartsWith("Figures", StringComparison.Ordinal) ? 0.14f : 0);
                yield return ($"{family.Key.Replace('/', '-')}-{page + 1}", sheet);
            }
        }
    }

    /// <summary>Figures have many clips and get sheets of their own; effects have one or two, and share by folder.</summary>
    static string FamilyOf(SkeletonData data) => data.Clips.Count > 2 ? data.Path : data.Path[..data.Path.LastIndexOf('/')];

    static IEnumerable<(string, PoseSheet)> Outfits()
    {
        var hero = SkeletonData.Load(Hero);

        // The skins of one avatar step or costume set end in the same numbers.
        var outfits = hero.Skins.GroupBy(skin => skin.Name[Math.Max(0, skin.Name.AsSpan().IndexOfAnyInRange('0', '9'))..]);
        var sheet = new PoseSheet(11, 180, 190);
        foreach (var outfit in outfits)
        {
            // Each outfit needs a skeleton of its own: the sheet is handed the Draw method, and a
            // shared skeleton would be given the next outfit's skin while earlier cells still
            // refer to it.
            var skeleton = new Skeleton(hero);
            skeleton.SetSkin(Skin.Merge(outfit.Key, [.. outfit]));
            sheet.Add(outfit.Key, SKRect.Inflate(hero.Frame, 30, 40), skeleton.Draw);
        }

        yield return ("Outfits", sheet);
    }

    static IEnumerable<(string, PoseSheet)> Maps()
    {
        var view = SKRect.Create(-650, -640, 1300, 2312);
        foreach (var (page, paths) in Scenery.All.Chunk(5).Index())
        {
            var sheet = new PoseSheet(5, 405, 720);
            foreach (var (index, path) in paths.Index())
            {
                // A listed map gets its own four foes, boss included; an unlisted one borrows the
                // first three of the land at its position on the page. That fallback is worked out
                // for listed maps too, so a page can't hold more maps than Natives has entries,
                // which is five.
                var foes = Natives.GetValueOrDefault(Path.GetFileName(path), Natives.ElementAt(index).Value[..3]);
                sheet.Add(path, view, painter => DrawFight(painter, Scenery.Load(path), foes));
            }

            yield return ($"Maps-{page + 1}", sheet);
        }
    }

    static void DrawFight(Painter painter, Scenery map, string[] foes)
    {
        ReadOnlySpan<Vector2> places = [new(240, 560), new(130, 800), new(420, 760), new(330, 1240)];
        var origin = painter.Transform;
        map.Draw(painter, seconds: 0);
        Stand("Effects/lantern_light", new(-220, 700), 1);
        Stand("Figures/Spirits/Spirit_Flick", new(-430, 380), 1);
        Stand(Hero, new(-220, 700), 1);
        for (var i = 0; i < foes.Length; i++)
            Stand($"Figures/Enemies/{foes[i]}", places[i], -1);

        void Stand(string path, Vector2 place, float facing)
        {
            // The scale applies first, then the move, then the transform the painter came with.
            // Starting from origin each time keeps one figure's place from adding to the next, and
            // a facing of -1 mirrors a figure about its own x = 0.
            painter.Transform = Matrix3x2.CreateScale(facing, 1) * Matrix3x2.CreateTranslation(place) * origin;
            new Skeleton(SkeletonData.Load(path)).Draw(painter);
        }
    }
}
