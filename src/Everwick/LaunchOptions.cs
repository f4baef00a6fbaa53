namespace Everwick;

/// <summary>What the command line asked for.</summary>
sealed record LaunchOptions(string DataFolder, bool Verbose);
