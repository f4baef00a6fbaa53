namespace Everwick.Game;

/// <summary>The publisher's other game. Without a link, nothing in the game mentions it.</summary>
public sealed record Promotion(string Link = "", int FramesPerSecond = 12)
{
    public bool IsSet => Link != "";

    /// <summary>
    /// For each language, the pictures of the clip by their art paths. English serves for the others.
    /// </summary>
    public Dictionary<Locale, string[]> Clips { get; init; } = [];

    public string[] ClipFor(Locale locale) =>
        Clips.GetValueOrDefault(locale) ?? Clips.GetValueOrDefault(Locale.EN) ?? [];
}
