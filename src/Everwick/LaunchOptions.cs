namespace Everwick;

/// <summary>What the command line asked for. Without a <see cref="Server"/>, the game runs its own.</summary>
sealed record LaunchOptions(string DataFolder, bool Verbose, Uri? Server, bool Dev);
