using System.Globalization;

namespace Everwick.Server;

/// <summary>Makes the cards from the rate table that the game shows, so that the two can't disagree.</summary>
/// <remarks>
/// A draw picks a grade, then a tier, costume part or skill kind, then evenly among the items of both.
/// </remarks>
static class CardBuilder
{
    static readonly string[] Grades = ["Common", "Uncommon", "Rare", "Heroic", "Legendary", "Mythic"];
    static readonly string[] Tiers = ["5", "4", "3", "2", "1"];

    static readonly Kind[] Kinds =
    [
        new("Weapon", "WeaponTable_Id", "Tier", Tiers, HasLevels: true),
        new("Core", "CoreTable_Id", "Tier", Tiers, HasLevels: true),
        new("Ring", "RingTable_Id", "Tier", Tiers, HasLevels: true),
        new("Skill", "Skill_Id", "Skill_Type", ["Active", "Passive"]),
        new("Costume", "CostumeTable_Id", "Costume_Type", ["Weapon", "Head", "Body"]),
        new("Artifact", "ArtifactTable_Id", "", [""]),
    ];

    /// <exception cref="InvalidDataException">
    /// The rate table gives a chance to something that no item fills.
    /// </exception>
    public static IEnumerable<Card> Build(Func<string, ChartSheet> sheet)
    {
        var rates = sheet("GachaRate");
        foreach (var kind in Kinds)
        {
            var pool = Pool(kind, sheet(kind.Name));
            var levels = rates.Rows.Where(row => rates.Cell(row, "Gacha_Type") == kind.Name).ToList();
            var named = new List<(string Name, string[] Rate)>();
            if (!kind.HasLevels && levels.Count > 0)
                named.Add(($"{kind.Name}Gacha", levels[0]));
            if (kind.HasLevels || levels.Count > 1)
                named.AddRange(levels.Select(row => ($"{kind.Name}Lv{rates.Cell(row, "Gacha_Level")}", row)));

            foreach (var (name, rate) in named)
            {
                var grades = Array.ConvertAll(Grades, grade => Number(rates.Cell(rate, grade)));
                var shares = kind.Groups is [_]
                    ? [100]
                    : rates.Cell(rate, "Tier_Percent").Split(',').Select(Number).ToArray();
                yield return MakeCard(name, kind, pool, grades, shares);

                // A rate-up doubles the top grade at the expense of the lowest.
                (grades[0], grades[^1]) = (grades[0] - grades[^1], grades[^1] * 2);
                yield return MakeCard(name + "RateUp", kind, pool, grades, shares);
            }
        }
    }

    /// <summary>
    /// The ids by grade and group. An item has a row for each limit step; its first tells what is drawn.
    /// </summary>
    static ILookup<(int Grade, string Group), string> Pool(Kind kind, ChartSheet items) => items.Rows
        .OrderBy(row => Number(items.Cell(row, "Limit")))
        .DistinctBy(row => items.Cell(row, kind.IdColumn))
        .ToLookup(
            row => (Math.Max(1, (int)Number(items.Cell(row, "Grade"))), items.Cell(row, kind.GroupColumn)),
            row => items.Cell(row, kind.IdColumn));

    static Card MakeCard(string name, Kind kind, ILookup<(int, string), string> pool, double[] grades, double[] shares)
    {
        var odds = new List<(string, double)>();
        for (var grade = 1; grade <= grades.Length; grade++)
        {
            foreach (var (group, share) in kind.Groups.Zip(shares))
            {
                var chance = grades[grade - 1] * share / 100;
                var ids = pool[(grade, group)].ToList();
                if (chance <= 0)
                    continue;
                if (ids.Count == 0)
                    throw new InvalidDataException(
                        $"GachaRate: {name} can draw grade {grade} {group}, but no item is that.");

                odds.AddRange(ids.Select(id => (id, chance / ids.Count)));
            }
        }

        return odds.Count > 0
            ? new(name, $"{kind.Name}_Id", odds)
            : throw new InvalidDataException($"GachaRate: {name} can draw nothing.");
    }

    static double Number(string cell) => cell == "" ? 0
        : double.TryParse(cell, CultureInfo.InvariantCulture, out var number) ? number
        : throw new InvalidDataException($"The odds of a summon depend on \"{cell}\", which is no number.");

    /// <summary>A kind of summon, named as its item table is. Its groups are in the order of "Tier_Percent".</summary>
    sealed record Kind(string Name, string IdColumn, string GroupColumn, string[] Groups, bool HasLevels = false);
}
