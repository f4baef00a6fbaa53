namespace Everwick.Game;

/// <summary>
/// An item that its list knows again when it is handed a fresh record of the same thing: the same mission, post or
/// step. A list of such items sees a row move when it sorts itself again.
/// </summary>
public interface IListKey
{
    long ListKey { get; }
}
