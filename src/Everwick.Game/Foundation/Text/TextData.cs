namespace Everwick.Game;

/// <summary>One text key with its text in each language.</summary>
public sealed record TextData(string key, string? en, string? kr, string? jp, string? tw, string? pt)
{
    public string? In(Locale locale) => locale switch
    {
        Locale.KOR => kr,
        Locale.JP => jp,
        Locale.TW => tw,
        Locale.PT => pt,
        _ => en,
    };
}
