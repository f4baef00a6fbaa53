namespace Everwick.Server;

/// <summary>A database file can't be trusted. It has been left exactly as it was found.</summary>
public sealed class DamagedDatabaseException(string path, string reason)
    : Exception($"The database {path} is damaged ({reason}). It has been left untouched; restore it from a backup.");
