using System.Text.RegularExpressions;

namespace Everwick.Tools;

/// <summary>
/// Finds the text keys, constants, sprites and sounds that the game's source spells out, and looks each up.
/// </summary>
static partial class SourceRules
{
    /// <summary>Paths that look like text keys and are something else.</summary>
    static readonly string[] OtherRoots = ["Prefabs", "Sounds", "Enemy", "Material"];

    public static IEnumerable<(string File, string[] Lines)> GameSource() =>
        from path in Directory.EnumerateFiles(Path.Combine(Repository.Root, "src", "Everwick.Game"), "*.cs",
            SearchOption.AllDirectories)
        let file = Path.GetRelativePath(Repository.Root, path).Replace('\\', '/')
        where !file.Contains("/obj/")
        orderby file
        select (file, File.ReadAllLines(path));

    public static void Check(Inspection content, IEnumerable<(string File, string[] Lines)> source)
    {
        var constants = ConstantRules.Names(content).Concat(ConstantRules.Absent).ToHashSet();
        var sounds = new SoundLibrary();
        var artRoots = Directory.GetDirectories(ContentFolder.PathOf("art")).Select(Path.GetFileName).ToHashSet();
        foreach (var (file, lines) in source)
        {
            foreach (var (i, line) in lines.Index().Where(line => !line.Item.TrimStart().StartsWith("//")))
            {
                Expect(ConstantRead(), constants.Contains, "constant");
                Expect(TextRead(), content.TextKeys.Contains, "text");
                Expect(IconName(), name => Sprite.TryLoad($"Graphic/UI/{name}") != null, "interface icon");
                Expect(SoundName(), name => sounds.Contains($"Sounds/{(name[0] == 'B' ? "BGM" : "Effect")}/{name}"),
                    "sound");
                Expect(SlashedName(), IsTextOrPicture, "text or sprite");

                void Expect(Regex pattern, Func<string, bool> exists, string what) =>
                    content.Problems.AddRange(pattern.Matches(line).Select(match => match.Groups[1].Value)
                        .Where(name => !exists(name))
                        .Select(name => new Problem(file, i + 1, "", $"there is no {what} \"{name}\"")));
            }
        }

        bool IsTextOrPicture(string name) =>
            content.TextKeys.Contains(name) || constants.Contains(name) || name.Split('/')[0] is var root
            && (OtherRoots.Contains(root) || artRoots.Contains(root) && IsArt(name));
    }

    static bool IsArt(string path) => Sprite.TryLoad(path) != null || SkeletonData.Exists(path) || Scenery.Exists(path);

    [GeneratedRegex("""GetConstValue\("([^"]+)"\)""")]
    private static partial Regex ConstantRead();

    /// <summary>A key without a slash can only be told by the call that reads it.</summary>
    [GeneratedRegex("""TextManager\.(?:Get|Format)\("([^"/]+)"[,)]""")]
    private static partial Regex TextRead();

    [GeneratedRegex("""Kit\.(?:Symbol|IconButton)\("([a-z_]+)"[,)]""")]
    private static partial Regex IconName();

    [GeneratedRegex("\"((?:SFX|BGM)_\\w*[^\\W_])\"")]
    private static partial Regex SoundName();

    /// <summary>A whole "Some/Key": not interpolated, and not a prefix that ends in a slash or an underscore.</summary>
    [GeneratedRegex("""(?<!\$)"([A-Z][A-Za-z_0-9]+ ?(?:/[\w-]+)*/[\w-]*[^\W_])"(?! \+)""")]
    private static partial Regex SlashedName();
}
