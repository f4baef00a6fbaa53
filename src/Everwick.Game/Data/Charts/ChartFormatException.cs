namespace Everwick.Game;

/// <summary>
/// A game table that can't be read. The message names the table, and the row and column where it can.
/// </summary>
public sealed class ChartFormatException(string message, Exception? cause = null) : FormatException(message, cause);
