using Everwick.Backend;

namespace Everwick.Game;

/// <summary>The filter for the words of the game's table. Until that is loaded, it masks nothing.</summary>
public sealed class ChatFilterManager : Singleton<ChatFilterManager>
{
    readonly SlangFilter slangFilter = new();

    protected override bool OutlivesScene => true;

    public void AddSlang(Chart.ForbiddenWordTable table)
    {
        foreach (var row in table.rows)
            slangFilter.AddSlang(row.Forbidden_Word);
    }

    public string Filter(string raw) => slangFilter.Filter(raw);
}
