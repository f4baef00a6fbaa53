namespace Everwick.Game;

/// <summary>
/// A stored row that can't be read. It stops the load: defaults would be saved over the player's progress.
/// </summary>
public sealed class RowFormatException(string message, Exception? cause = null) : FormatException(message, cause);
