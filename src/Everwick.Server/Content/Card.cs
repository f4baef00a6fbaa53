using System.Globalization;
using System.Text;

namespace Everwick.Server;

/// <summary>
/// The odds of one summon: item ids with their weights, and the column in which a draw reports its id.
/// </summary>
sealed class Card(string name, string idColumn, IReadOnlyList<(string Id, double Weight)> odds)
{
    readonly double total = odds.Sum(entry => entry.Weight);

    public string Name => name;

    public string IdColumn => idColumn;

    public IReadOnlyList<(string Id, double Weight)> Odds => odds;

    /// <summary>Follows from the name alone, so that a game that has been running for days still draws.</summary>
    public string FileId { get; } =
        Publication.FileIdOf(Encoding.UTF8.GetBytes(name)).ToString(CultureInfo.InvariantCulture);

    public string Draw(Random random)
    {
        var roll = random.NextDouble() * total;
        foreach (var (id, weight) in odds)
        {
            roll -= weight;
            if (roll < 0)
                return id;
        }

        return odds[^1].Id;
    }
}
