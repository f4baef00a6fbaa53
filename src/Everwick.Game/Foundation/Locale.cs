namespace Everwick.Game;

/// <summary>
/// The text languages. <see cref="NA"/> and <see cref="EU"/> have no texts of their own and read English.
/// </summary>
public enum Locale
{
    EN = 0,
    KOR = 1,
    JP = 2,
    TW = 3,
    PT = 4,
    NA = 5,
    EU = 6,
}
