namespace Everwick.Server;

/// <summary>The operator's switches for one realm.</summary>
sealed class SettingStore(Database db)
{
    /// <summary>Null while the realm is open; else its notice, "HH:mm|HH:mm" in UTC+9, or empty.</summary>
    public string? Maintenance
    {
        get => Get("maintenance");
        set => Set("maintenance", value);
    }

    /// <summary>The game's latest version. Null means that of the service itself.</summary>
    public string? Version
    {
        get => Get("version");
        set => Set("version", value);
    }

    public bool IsUpdateForced
    {
        get => Get("forced") is not null;
        set => Set("forced", value ? "yes" : null);
    }

    /// <summary>Signs the test store's receipts.</summary>
    public byte[] ReceiptKey => Convert.FromHexString(Get("receipt key")!);

    public void Seed() => Set("receipt key", Tokens.New());

    string? Get(string name) => db.Text($"SELECT value FROM settings WHERE name = {name}");

    void Set(string name, string? value)
    {
        if (value is null)
            db.Run($"DELETE FROM settings WHERE name = {name}");
        else
            db.Run($"INSERT OR REPLACE INTO settings VALUES ({name}, {value})");
    }
}
