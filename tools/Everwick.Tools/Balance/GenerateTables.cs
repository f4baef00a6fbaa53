/*
 * Brings the balance classes together: Charts asks each for its rows and turns them into CSV text,
 * and the command's action compares that text with the files in the content folder's charts
 * directory and rewrites those that differ. Pace reads its health weight from Const.csv in the
 * same directory, so that chart has to be there before the verb runs.
 */
using System.CommandLine;
using static Everwick.Game.Chart;

namespace Everwick.Tools;

/// <summary>
/// The <c>generate-tables</c> verb: writes the charts whose source is this folder. The rest are edited by hand.
/// </summary>
static class GenerateTables
{
    public static Command Command()
    {
        var command = new Command("generate-tables", "Rewrite the charts that are computed from the balance curves.");
        command.SetAction(_ =>
        {
            // Charts builds every text before the loop starts, so a failure while computing a row
            // leaves all the files as they were. A failure while writing can still leave some
            // charts new and others old.
            foreach (var (name, csv) in Charts())
            {
                var path = Path.Combine(Repository.Content, "charts", $"{name}.csv");
                // An unchanged chart is neither rewritten nor reported. The comparison is exact:
                // ChartCsv ends its lines with a bare line feed, so a file with other line endings
                // counts as different.
                if (File.Exists(path) && File.ReadAllText(path) == csv)
                    continue;

                // Replaces the whole file, so edits made by hand to a generated chart are lost on
                // the next run. The directory must already exist.
                File.WriteAllText(path, csv);
                Console.WriteLine($"Wrote {name}.csv");
            }
        });
        return command;
    }

    /// <summary>The text of each generated chart, by chart name.</summary>
    public static Dictionary<string, string> Charts() => new()
    {
        [TableName.Stage] = ChartCsv.Write(Road.Stages()),
        [TableName.CoinStage] = ChartCsv.Write(Dungeons.Coin()),
        [TableName.SkillStage] = ChartCsv.Write(Dungeons.Skill()),
        [TableName.EquipmentStage] = ChartCsv.Write(Dungeons.Equipment()),
        [TableName.TreasureStage] = ChartCsv.Write(Dungeons.Treasure()),
        [TableName.AvatarStage] = ChartCsv.Write(Dungeons.Avatar()),
        [TableName.CostumeStage] = ChartCsv.Write(Dungeons.Costume()),
        [TableName.JobStage] = ChartCsv.Write(Dungeons.Job()),
        [TableName.GateStage] = ChartCsv.Write(Dungeons.Gate()),
        [TableName.DefenseStage] = ChartCsv.Write(Dungeons.Defense()),
        [TableName.IdleRankStage] = ChartCsv.Write(Dungeons.IdleRank()),
        [TableName.RaidStage] = ChartCsv.Write(Raids.Stages()),
        [TableName.Weapon] = ChartCsv.Write(Gear.Weapons()),
        [TableName.Core] = ChartCsv.Write(Gear.Cores()),
        [TableName.Ring] = ChartCsv.Write(Gear.Rings()),
        [TableName.Costume] = ChartCsv.Write(Wardrobe.Costumes()),
        [TableName.CostumeBonus] = ChartCsv.Write(Wardrobe.CollectionBonuses()),
        [TableName.Avatar] = ChartCsv.Write(Wardrobe.Avatars()),
        [TableName.Skill] = ChartCsv.Write(Skills.Rows()),
        [TableName.SkillPotential] = ChartCsv.Write(Skills.PotentialRows()),
        [TableName.SkillProduce] = ChartCsv.Write(Skills.Recipes()),
        [TableName.GachaRate] = ChartCsv.Write(Summons.Rates()),
        [TableName.Level] = ChartCsv.Write(Milestones.Levels()),
        [TableName.Offline] = ChartCsv.Write(Milestones.OfflineLevels()),
        [TableName.RewardBuff] = ChartCsv.Write(Milestones.BuffLevels()),
        [TableName.Pass] = ChartCsv.Write(Milestones.PassRows()),
    };
}
