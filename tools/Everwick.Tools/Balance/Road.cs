/*
 * Generates the row of every main stage from its number, Pace's curves and the tables here. Stages
 * runs Stage over 1 to Pace.LastStage; Stage works out land, chapter and step, has Pack place the
 * enemies, then lets AddDrops fill the rewards from those enemies. The Drops table feeds both the
 * kill rewards and the offline bank, so a change to it moves both.
 */
using static Everwick.Game.Chart;

namespace Everwick.Tools;

/// <summary>The main stages: nine to farm and a boss in each chapter, four chapters in each land.</summary>
static class Road
{
    static readonly string[] Lands = ["Duskwood", "Mirefen", "Ambersand", "Frostpeak", "Cinderdeep"];

    /// <summary>
    /// Chances are in percent, and Amount takes the stage and the number of ordinary enemies paid
    /// for. The order here is the order of the parallel reward lists. OfflineValue takes the first
    /// entry of a type, so a second one would not count there.
    /// </summary>
    static readonly Drop[] Drops =
    [
        new(CostType.Gold, 100, Pace.Gold),
        new(CostType.Exp, 100, Pace.Exp),
        new(CostType.EquipMTL, 11, Pace.Material),
        new(CostType.SkillMTL, 7, Pace.Material),
        new(CostType.AvatarMTL, 5, Pace.Material),
        new(CostType.Gem, 2, (_, drops) => 10 * drops),
    ];

    /// <summary>What one enemy of a stage adds to the offline bank, before the hero's own bonus to it.</summary>
    public static double OfflineValue(int stage, CostType type)
    {
        var drop = Array.Find(Drops, drop => drop.Type == type) ?? throw new ArgumentException($"No stage drops {type}.");
        // The mean yield of one kill, from the true Percent and not the ListedPercent: a material
        // at 11 percent adds 0.11 of Pace.Material(stage, 1).
        return drop.Amount(stage, 1) * drop.Percent / 100;
    }

    /// <summary>
    /// Multiplies before the whole-number division, or every stage but the last would land in 1.
    /// With 200 stages, stage 40 gives 195 / 200 = 0, so land 1, and stage 41 gives 200 / 200 = 1,
    /// so land 2.
    /// </summary>
    public static int LandOf(int stage) => (stage - 1) * Lands.Length / Pace.LastStage + 1;

    public static IEnumerable<StageInfo> Stages() => Enumerable.Range(1, Pace.LastStage).Select(Stage);

    static StageInfo Stage(int number)
    {
        var land = LandOf(number);
        var chapter = Pace.ChapterOf(number);
        // Counts from 1 within the chapter, and the last step is the boss: with ten stages a
        // chapter, stage 20 is step 10 of chapter 2.
        var step = number - (chapter - 1) * Pace.StagesPerChapter;
        var isBoss = step == Pace.StagesPerChapter;
        // Gems are kept out of the offline bank. Its types and values both come from this one
        // array, which keeps the two lists in step.
        var paidOffline = Drops.Where(drop => drop.Type != CostType.Gem).ToArray();
        var stage = new StageInfo
        {
            Idx = number,
            Map_Img = Lands[land - 1],
            Chapter_Info = chapter,
            Main_Desc = $"Land/{Lands[land - 1]}",
            Stage_Type = isBoss ? StageType.Boss : StageType.Normal,
            Stage_Limit_time = isBoss ? 40 : 0,
            Unlock_Battle_Score = number == 1 ? 0 : Pace.Score(number),
            BattleCalculator_Step_Enemy_Count = [5, 10, 20, 30],
            BattleCalculator_Step_Time = [25, 35, 50, 65],
            BattleCalculator_Reward_type = [CostType.Gem, CostType.Gold, CostType.EquipMTL, CostType.Gem],
            BattleCalculator_Reward_Value = [30, Pace.Gold(number, 20), Pace.Material(number, 5), 70],
            Offline_Reward_Type = [.. paidOffline.Select(drop => drop.Type)],
            Offline_Reward_Value = [.. paidOffline.Select(drop => OfflineValue(number, drop.Type))],
            EventReward_Type = [CostType.EventCoin_2],
            EventReward_Percent = 2,
            EventReward_Percent_Rate = [100],
        };
        // Division drops the fraction, so steps 1 to 5 have no leader, 6 to 8 have one and 9 has
        // two. A third kind of enemy joins at step 4.
        var packs = isBoss
            ? Pack.Duel(land, number)
            : Pack.Crowd(land, number, kinds: step < 4 ? 2 : 3, leaders: Math.Max(0, (step - 3) / 3));
        Pack.Place(stage, packs, respawnSeconds: isBoss ? 0 : 5);
        // Must follow Place: it reads the stage's Enemy_Id, which the initializer above leaves
        // unset.
        AddDrops(stage, isBoss);
        return stage;
    }

    static void AddDrops(StageInfo stage, bool isBoss)
    {
        stage.Reward_Enemy_Id = [.. stage.Enemy_Id.Distinct()];
        stage.Reward_Type = [.. Drops.Select(drop => drop.Type)];
        stage.Reward_Percent = [.. Drops.Select(drop => isBoss ? 100 : drop.ListedPercent)];
        // Flattened drop by drop, and within a drop by enemy in the order of Reward_Enemy_Id. With
        // three distinct enemies the gold takes the first three places, the experience the next
        // three.
        stage.Reward_Value =
        [
            .. Drops.SelectMany(drop => stage.Reward_Enemy_Id.Select(id => drop.Amount(stage.Idx, Worth(id)))),
        ];

        // A boss's gear keeps an unlucky summoner moving; the rest drop older pieces, to be composed.
        var rank = isBoss ? 4 + stage.Chapter_Info : stage.Chapter_Info - 1;
        // In chapter 1 the ordinary stages drop rank 0 and the boss rank 5. The two ids below pair
        // by position with the two rates.
        stage.Equipment_Drop_Percent = 1;
        stage.Equipment_Id = [Gear.Id(Gear.Weapon, rank), Gear.Id(Gear.Core, rank)];
        stage.Equipment_Drop_Rate = [50, 50];
    }

    /// <summary>How many ordinary enemies one kill pays for.</summary>
    static double Worth(int enemyId) => (enemyId % 100) switch { Pack.Boss => 50, Pack.MidBoss => 4, _ => 1 };

    sealed record Drop(CostType Type, float Percent, Func<int, double, double> Amount)
    {
        /// <summary>The game adds one point to a material's chance, bonus or none.</summary>
        public float ListedPercent =>
            Type is CostType.EquipMTL or CostType.SkillMTL or CostType.AvatarMTL ? Percent - 1 : Percent;
    }
}
