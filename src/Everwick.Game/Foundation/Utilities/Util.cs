using System.Globalization;

namespace Everwick.Game;

/// <summary>General helpers that belong to no feature.</summary>
public static partial class Util
{
    /// <summary>The member of that exact name or number; the member numbered 0 when there is none.</summary>
    public static T EnumParse<T>(string? s) where T : struct, Enum => (T)EnumParse(typeof(T), s);

    public static object EnumParse(Type type, string? s)
    {
        if (Enum.TryParse(type, s, out var member))
            return member;

        Log.Warning($"EnumParse Exception : {s} | no member has this name T : {type.Name}");
        return Enum.ToObject(type, 0);
    }

    /// <summary>
    /// -1 when <paramref name="version"/> is the older, 1 when the newer. A missing part counts as 0.
    /// </summary>
    public static int IsLatestVersion(string version, string serverVersion)
    {
        if (VersionParts(version) is not { } own || VersionParts(serverVersion) is not { } server)
        {
            Log.Warning($"The versions \"{version}\" and \"{serverVersion}\" can't be compared.");
            return 0;
        }

        return Enumerable.Range(0, Math.Max(own.Length, server.Length))
            .Select(i => Math.Sign(own.ElementAtOrDefault(i).CompareTo(server.ElementAtOrDefault(i))))
            .FirstOrDefault(order => order != 0);
    }

    /// <summary>
    /// Lays <paramref name="values"/> out along new ids: each keeps its value, and a new id starts at zero.
    /// </summary>
    public static T[] Realign<T>(IReadOnlyList<int> newIds, IReadOnlyList<int> oldIds, IReadOnlyList<T> values)
        where T : struct
    {
        var byId = new Dictionary<int, T>();
        foreach (var (id, value) in oldIds.Zip(values))
            byId.TryAdd(id, value);
        return [.. newIds.Select(id => byId.GetValueOrDefault(id))];
    }

    /// <summary>The direction from one point to another in degrees, from -180 to 180.</summary>
    public static float GetAngle(Vector2 from, Vector2 to)
    {
        var direction = to - from;
        var length = direction.Length();
        if (length < 1e-15f)
            return 0;

        var angle = MathF.Acos(Math.Clamp(direction.X / length, -1, 1)) * 57.29578f;
        return to.Y < from.Y ? -angle : angle;
    }

    static int[]? VersionParts(string version)
    {
        var texts = version.Split('.');
        var parts = new int[texts.Length];
        for (var i = 0; i < texts.Length; i++)
        {
            if (!int.TryParse(texts[i], CultureInfo.InvariantCulture, out parts[i]))
                return null;
        }

        return parts;
    }
}
