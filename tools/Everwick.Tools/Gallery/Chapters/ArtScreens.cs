/*
 * Fills a gallery chapter with art drawn straight from the asset files, with no player or battle
 * running. Shoot chains four lazy generators, for sprites, clips, outfits and maps, then draws
 * each sheet and gives the picture to the album under the name that came with it. Page numbers in
 * the names start at 1 and keep the pages of one family from overwriting each other.
 */
using SkiaSharp;

namespace Everwick.Tools;

/// <summary>Sheets of every icon, clip, outfit and map.</summary>
sealed class ArtScreens : IGalleryChapter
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

    public bool IsWordless => true;

    public void Shoot(Album album)
    {
        foreach (var (name, sheet) in Icons().Concat(Strips()).Concat(Outfits()).Concat(Maps()))
        {
            // The album writes the picture to disk and doesn't hold on to it, so it is released
            // here before the next sheet is drawn.
            using var picture = sheet.Draw();
            album.Add(name, picture);
        }
    }

    static IEnumerable<(string, PoseSheet)> Icons()
    {
        var sprites = ArtFiles.Paths(".svg").Where(path => path.StartsWith("Graphic/", StringComparison.Ordinal))
            .Select(Sprite.TryLoad).OfType<Sprite>();
        // Only a sprite more than twice as wide as it is high is a banner: 300 by 100 is one, 200
        // by 100 is still an icon. OfType has already dropped any null from TryLoad.
        foreach (var family in sprites.GroupBy(sprite => sprite.Size.X > sprite.Size.Y * 2 ? "Banners" : "Icons"))
        {
            var isBanner = family.Key == "Banners";
            // The last page takes the remainder: 300 icons make pages of 135, 135 and 30.
            foreach (var (page, chunk) in family.Chunk(isBanner ? 32 : 135).Index())
            {
                var sheet = isBanner ? new PoseSheet(4, 480, 140) : new PoseSheet(15, 128, 112);
                foreach (var sprite in chunk)
                    sheet.Add(Path.GetFileName(sprite.Path), sprite.Bounds, on => on.Sprite(sprite, sprite.Bounds));
                yield return ($"{family.Key}-{page + 1}", sheet);
            }
        }
    }

    static IEnumerable<(string, PoseSheet)> Strips()
    {
        // Grouping has to load every skeleton before the first sheet can appear. The clips of a
        // family are then flattened into one run, so a page may mix clips of several skeletons.
        foreach (var family in SkeletonData.All.Select(SkeletonData.Load).GroupBy(FamilyOf))
        {
            var isScene = family.Key.StartsWith("Title", StringComparison.Ordinal);
            var margin = family.Key.StartsWith("Figures", StringComparison.Ordinal) ? 0.14f : 0;
            var strips = family.SelectMany(data => data.Clips, (data, clip) => (data, clip));
            foreach (var (page, chunk) in strips.Chunk(isScene ? 2 : StripsPerSheet).Index())
            {
                var sheet = isScene ? new PoseSheet(5, 360, 640) : new PoseSheet(9, 210, 180);
                foreach (var (data, clip) in chunk)
                    sheet.AddStrip(data, clip, margin);
                yield return ($"{family.Key.Replace('/', '-')}-{page + 1}", sheet);
            }
        }
    }

    /// <summary>A figure with many clips gets its own sheets; the others share by folder.</summary>
    static string FamilyOf(SkeletonData data) =>
        data.Clips.Count > 2 ? data.Path : data.Path[..data.Path.LastIndexOf('/')];

    static IEnumerable<(string, PoseSheet)> Outfits()
    {
        var hero = SkeletonData.Load(Hero);
        var frame = SKRect.Inflate(hero.Frame, 30, 40);

        // The skins of one avatar step or costume set end in the same numbers.
        var outfits = hero.Skins
            .GroupBy(skin => skin.Name[Math.Max(0, skin.Name.AsSpan().IndexOfAnyInRange('0', '9'))..]);
        var sheet = new PoseSheet(11, 180, 190);
        // The group key is the skin name from its first digit on, so all names ending in 012 fall
        // together. In a name without digits the search gives -1, which Max lifts to 0, and the
        // whole name becomes the key.
        foreach (var outfit in outfits)
        {
            var skeleton = new Skeleton(hero);
            skeleton.SetSkin(Skin.Merge(outfit.Key, [.. outfit]));
            sheet.Add(outfit.Key, frame, skeleton.Draw);
        }

        // These three samples wear whatever a new skeleton starts with, since no skin is set on
        // them. Each has its own instance, so one state doesn't show up in another's cell.
        sheet.Add("flash", frame, new Skeleton(hero) { Flash = 0.7f }.Draw);
        sheet.Add("grey", frame, new Skeleton(hero) { Grey = true }.Draw);
        sheet.Add("dissolve", frame, new Skeleton(hero) { Dissolve = 0.4f }.Draw);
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
                var foes = Natives.GetValueOrDefault(Path.GetFileName(path), Natives.ElementAt(index).Value[..3]);
                sheet.Add(path, view, painter => DrawFight(painter, Scenery.Load(path), foes));
            }

            yield return ($"Maps-{page + 1}", sheet);
        }
    }

    static void DrawFight(Painter painter, Scenery map, string[] foes)
    {
        // Foes take their places by index, so a land can list at most four.
        ReadOnlySpan<Vector2> places = [new(240, 560), new(130, 800), new(420, 760), new(330, 1240)];
        var origin = painter.Transform;
        map.Draw(painter, seconds: 0);
        // Drawing order is depth: the light goes down before the hero, who stands on the same spot
        // and covers it, and the foes are painted last, later ones over earlier ones.
        Stand("Effects/lantern_light", new(-220, 700), 1);
        Stand("Figures/Spirits/Spirit_Flick", new(-430, 380), 1);
        Stand(Hero, new(-220, 700), 1);
        for (var i = 0; i < foes.Length; i++)
            Stand($"Figures/Enemies/{foes[i]}", places[i], -1);

        void Stand(string path, Vector2 place, float facing)
        {
            painter.Transform = Matrix3x2.CreateScale(facing, 1) * Matrix3x2.CreateTranslation(place) * origin;
            new Skeleton(SkeletonData.Load(path)).Draw(painter);
        }
    }
}
