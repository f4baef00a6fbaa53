using Everwick.Backend;

namespace Everwick.Game;

public static partial class Util
{
    /// <summary>When the logged-in account was created, in UTC; empty before a login.</summary>
    public static string GetInDate() =>
        World.Current.TryGet<BackendClient>()?.Session is { } session
            ? Wire.ParseStamp(session.InDate).UtcDateTime.ToAll()
            : "";
}
