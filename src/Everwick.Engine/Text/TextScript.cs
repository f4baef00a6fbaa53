namespace Everwick.Engine;

/// <summary>
/// The script of the language being read, such as "jp" or "tw", whose shipped face draws the characters that two
/// faces share: a world service that the game sets when the language changes.
/// </summary>
public sealed record TextScript(string Name);
