/*
 * Gathers bones, clips and skins from a figure's script, statement by statement, then checks the
 * names they use and binds them into SkeletonData. A "use" statement reads another script into the
 * same fields, so a figure can build on shared bones and motions. A "clip" statement leaves a clip
 * open, and later statements that start with no keyword become its motions. Names are resolved
 * after the last statement, so a bone may hang on one that is listed later. What was gathered
 * stays in the fields, so each figure needs a reader of its own.
 */
namespace Everwick.Engine;

/// <summary>Builds skeleton data from the statements of a ".figure" file (see content/art/README.md).</summary>
sealed class FigureReader(Func<string, string> readFile)
{
    sealed record Motion(string Bone, Curve Curve, bool IsShared);

    sealed record Draft(string Name, float Length, float HitTime, List<Motion> Motions);

    readonly List<Bone> bones = [];
    readonly OrderedDictionary<string, Draft> clips = [];
    readonly Dictionary<string, Skin> skins = new() { ["default"] = new Skin("default", []) };
    Draft? openClip;
    string art = "";
    SKRect frame = SKRect.Create(-192, -192, 384, 384);
    SKRect? portrait;
    float blend;

    public SkeletonData Read(string path, string file)
    {
        art = path;
        ReadFile(file, isShared: false);

        // A motion from a used script may name a bone that this figure lacks; Bind then passes
        // over it. Parents and skin pictures must exist wherever they were read.
        var named = clips.Values.SelectMany(clip => clip.Motions).Where(m => !m.IsShared).Select(m => m.Bone)
            .Concat(bones.Select(bone => bone.ParentName).OfType<string>())
            .Concat(skins.Values.SelectMany(skin => skin.Pictures.Keys));
        if (named.FirstOrDefault(name => IndexOf(name) < 0) is { } unknown)
            throw new InvalidDataException($"{file}: there is no bone '{unknown}'.");

        // A bone without a parent gets -1. Copies share a name, so a child hangs on the first of
        // them.
        int[] parents = [.. bones.Select(bone => IndexOf(bone.ParentName))];
        for (var i = 0; i < parents.Length; i++)
        {
            // Without a ring, the longest way up from one of n bones takes n - 1 steps, so more
            // than n means a ring. Posing needs each parent's matrix before its child's, and a
            // ring has no such order.
            for (int above = parents[i], steps = 0; above >= 0; above = parents[above])
            {
                if (++steps > parents.Length)
                    throw new InvalidDataException($"{file}: '{bones[i].Name}' hangs on a ring of bones.");
            }
        }

        return new SkeletonData(path, [.. bones], parents, [.. clips.Values.Select(Bind)], skins)
        {
            Frame = frame,
            Portrait = portrait ?? frame,
            Blend = blend,
        };
    }

    int IndexOf(string? name) => bones.FindIndex(bone => bone.Name == name);

    /// <summary>
    /// Clip finds curves by bone index, so each bone gets an array in the bones' order, empty if
    /// nothing moves it. Copies match by name and share curves. Curves stay in reading order, so a
    /// later one for the same property wins.
    /// </summary>
    Clip Bind(Draft draft) => new(draft.Name, draft.Length, draft.HitTime,
        [.. bones.Select(bone => draft.Motions.Where(m => m.Bone == bone.Name).Select(m => m.Curve).ToArray())]);

    void ReadFile(string file, bool isShared)
    {
        var script = new ArtScript(file, readFile(file));
        while (script.NextStatement())
        {
            switch (script.Word())
            {
                case "use": ReadFile(script.Word() + ".build", isShared: true); break;
                case "art": art = script.Word(); break;
                case "frame": frame = script.Box(); break;
                case "portrait": portrait = script.Box(); break;
                case "blend": blend = script.Number(); break;
                case "bone": ReadBone(script, isPart: false); break;
                case "part": ReadBone(script, isPart: true); break;
                case "skin": ReadSkin(script); break;
                case "clip": ReadClip(script); break;
                // Keywords are matched first, even in an open clip, so a bone named "art" can't be
                // given a motion.
                case var name when openClip != null:
                    openClip.Motions.Add(new Motion(name, ReadCurve(script), isShared));
                    break;
                case var word: throw script.Error($"unknown statement '{word}'");
            }
        }

        // Closes the clip after a used script too, so that the user's next statements can't slip
        // into it.
        openClip = null;
    }

    void ReadBone(ArtScript script, bool isPart)
    {
        var bone = new Bone(script.Word());
        // Checked once per statement, before copies are added, since those do share the name.
        if (IndexOf(bone.Name) >= 0)
            throw script.Error($"there is a bone '{bone.Name}' already");
        if (isPart)
            bone = bone with { Picture = script.Picture(art, script.Take("=") ? script.Word() : bone.Name) };

        var copies = new Copies(seed: 0);
        while (script.HasWord)
        {
            switch (script.Word())
            {
                case "on": bone = bone with { ParentName = script.Word() }; break;
                case "at": bone = bone with { Pivot = script.Point() }; break;
                case "tint": bone = bone with { Tint = script.Colour() }; break;
                case "hidden": bone = bone with { IsHidden = true }; break;
                case var option: copies.ReadOption(option, script); break;
            }
        }

        // Waits until all options are read, because "at" may come after the copy options and the
        // copies are placed about the pivot.
        foreach (var (placement, lag) in copies.About(bone.Pivot))
            bones.Add(bone with { Placement = placement, Lag = lag });
    }

    void ReadSkin(ArtScript script)
    {
        List<string> names = [];
        while (!script.Take("="))
            names.Add(script.Word());

        var file = script.Word();
        var pictures = new Dictionary<string, Sprite?>();
        while (script.HasWord)
        {
            var part = script.Word();
            // In "skin red blue = coat head -cape", both skins take head from coat and show no
            // cape. Parts not listed keep the bone's own picture.
            pictures[part.TrimStart('-')] = part[0] == '-' ? null : script.Picture(file, part);
        }

        foreach (var name in names)
            skins[name] = new Skin(name, pictures);
    }

    void ReadClip(ArtScript script)
    {
        var name = script.Word();
        // A name alone reopens a clip read earlier, such as a shared one, to add motions. With a
        // length it starts afresh and drops the motions of any clip of that name.
        if (!script.HasWord)
        {
            openClip = clips.GetValueOrDefault(name) ?? throw script.Error($"there is no clip '{name}' to add to");
            return;
        }

        var length = script.Number();
        // Looping divides by the length, so zero can't be let through.
        if (length <= 0)
            throw script.Error("a clip must take some time");
        openClip = clips[name] = new Draft(name, length, script.Take("hit") ? script.Number() : 0, []);
    }

    static Curve ReadCurve(ArtScript script)
    {
        var property = Named<Curve.Property>(script, script.Word());
        var approach = Curve.Approach.Smooth;
        List<Curve.Key> keys = [];
        // Asks for a word while there is no key, because Curve reads its first key
        // unconditionally.
        while (script.HasWord || keys.Count == 0)
        {
            var word = script.Word();
            if (word.Split(':') is not [var when, var value])
            {
                // An approach holds for the keys after it until another is named: in "turn 0:0 out
                // 0.5:30 1:0" the last two keys use Out.
                approach = Named<Curve.Approach>(script, word);
                continue;
            }

            var time = script.Number(when);
            if (keys.Count > 0 && time <= keys[^1].Time)
                throw script.Error($"the key '{word}' is out of order");

            var axes = value.Split(',', 2);
            // A single number fills both axes, so "scale 0:1.2" scales evenly.
            keys.Add(new Curve.Key(time, new Vector2(script.Number(axes[0]), script.Number(axes[^1])), approach));
        }

        return new Curve(property, [.. keys]);
    }

    /// <summary>
    /// Enum.TryParse also accepts numbers, even undefined ones, hence the test for a letter.
    /// </summary>
    static T Named<T>(ArtScript script, string word) where T : struct, Enum =>
        char.IsLetter(word[0]) && Enum.TryParse<T>(word, ignoreCase: true, out var value)
            ? value
            : throw script.Error($"'{word}' is none of {string.Join(", ", Enum.GetNames<T>()).ToLowerInvariant()}");
}
