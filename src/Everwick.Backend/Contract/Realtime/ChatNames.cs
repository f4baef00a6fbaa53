namespace Everwick.Backend;

/// <summary>
/// Nicknames that speak for the game: the operators' and the system line's. Only operator accounts may take them, so a
/// line under one of them can be believed.
/// </summary>
public static class ChatNames
{
    public const string System = "System";

    public static IReadOnlyList<string> Operators { get; } = ["GM", "Everwick"];

    public static bool IsReserved(string nickname) =>
        string.Equals(nickname, System, StringComparison.OrdinalIgnoreCase)
        || Operators.Any(name => string.Equals(nickname, name, StringComparison.OrdinalIgnoreCase));
}
