using static Everwick.Game.Chart;

namespace Everwick.Tools;

/// <summary>
/// The dungeons' stages. Each is as hard as some stage of the road, and pays by that stage's measure.
/// </summary>
static class Dungeons
{
    const int OptionSlots = 5;
    const int StoneWarden = 901;
    const int Steps = 30;

    /// <summary>The keys of a ticketed dungeon that come each day, and so the steps that can be climbed in one.</summary>
    const int KeysPerDay = 3;

    /// <summary>
    /// What a key to gold or to a material that the offline bank pays is worth: this many minutes of the bank of a
    /// player who stands where the key is spent. Three keys a day then add a quarter to a full bank of twelve
    /// hours, for three fights of under a minute each: worth coming back for, without outgrowing the road.
    /// </summary>
    const double KeyMinutes = 60;

    /// <summary>
    /// How far a player stands ahead of the enemies of a first day's step. All of the day's keys go within the
    /// first half hour, and by then the road has run some stages past the easy first steps.
    /// </summary>
    const int FirstDayLead = 6;

    /// <summary>About where a player stands on the road when the second day's keys come.</summary>
    const int SecondDayStage = 56;

    /// <summary>How far a player goes on the road in each day after that, as each chapter takes longer.</summary>
    const int StagesPerDay = 10;

    public static IEnumerable<StageInfo> Coin() =>
        Hunt<StageInfo>("GoldMine", land: 3, from: 6, (stage, road) => Pay(stage, Key(CostType.Gold, stage, road)));

    public static IEnumerable<StageInfo> Skill() =>
        Hunt<StageInfo>("Library", land: 2, from: 8, (stage, road) => Pay(stage, Key(CostType.SkillMTL, stage, road)));

    public static IEnumerable<StageInfo> Avatar() =>
        Hunt<StageInfo>("HeroHall", land: 4, from: 15, (stage, road) =>
            Pay(stage, Key(CostType.AvatarMTL, stage, road)));

    public static IEnumerable<StageInfo> Costume() =>
        Hunt<StageInfo>("Carnival", land: 1, from: 25, (stage, _) =>
            Pay(stage, (CostType.CostumeMTL, 90 + 10 * stage.Idx)));

    public static IEnumerable<StageInfo> Gate() =>
        Hunt<StageInfo>("GloomGate", land: 5, from: 26, count: 50, pay: (stage, _) =>
            Pay(stage, (CostType.Gem, 190 + 10 * stage.Idx), (CostType.FlameMTL, 18 + 2 * stage.Idx)));

    public static IEnumerable<StageInfo> Treasure() =>
        Hunt<StageInfo>("RuneCircle", land: 1, from: 17, (stage, _) =>
        {
            stage.Reward_Treasure_Count = 6 + 2 * stage.Idx;
            stage.Reward_Treasure_Id = [.. Enumerable.Range(101, 16).Select(rune => rune * 100)];
            stage.Reward_Treasure_Percent = [.. stage.Reward_Treasure_Id.Select(_ => 6.25f)];
        });

    /// <summary>A trial's stat reward is the whole bonus so far, not a step of it.</summary>
    public static IEnumerable<JobStageInfo> Job() =>
        Hunt<JobStageInfo>("TrialYard", land: 5, from: 24, count: 20, pay: (stage, _) =>
        {
            // Trials cost no key and can be repeated, so their pay is the rank and little else.
            Pay(stage, (CostType.AvatarMTL, 10));
            stage.Reward_Possesion_Type = [Stat.Last_Attack_Up_Per, Stat.Hp_Up_Per];
            stage.Reward_Possesion_Value = [Pace.Neat(20 * Math.Pow(stage.Idx, 1.8)), 20 * stage.Idx];
            stage.Unlock_Stat_Slot = Math.Min(OptionSlots, (stage.Idx + 1) / 2);
        });

    public static IEnumerable<EquipmentStageInfo> Equipment() =>
        Ladder<EquipmentStageInfo>("Forge", from: 12, count: 30, (stage, road) =>
        {
            stage.Stage_Type = StageType.Boss;
            stage.Enemy_Count = 1;

            // A dungeon starts with every skill ready, which would flatten a boss of the road.
            Pack.Place(stage, Pack.Duel(land: (stage.Idx + 1) % 5 + 1, road, sturdiness: 1.4), respawnSeconds: 0);
            Pay(stage, Key(CostType.EquipMTL, stage, road));
            stage.Equipment_Count_Value = 5 + stage.Idx / 3;
            stage.Grade_Percent = Summons.GearOdds[(stage.Idx + 1) / 4 + 1];
            stage.Tier_Percent = Summons.TierOdds;
        });

    public static IEnumerable<StageInfo> Defense() =>
        Ladder<StageInfo>("Beacon", from: 30, count: 30, (stage, road) =>
        {
            // The beacon does not grow with the hero, so neither do the blows that it takes.
            var waves = Pack.Crowd(Road.LandOf(road), road)[..4];
            Pack.Place(stage, [.. waves.Select(Against)], respawnSeconds: 6);
            stage.PC_Location = [13, 5];
            stage.Enemy_Spawn_Time = [0, 4, 8, 12];
            stage.Defense_Hp = 1000;
            Pay(stage, (CostType.FlameMTL, 120 + 30 * stage.Idx));

            // The waves come from the left and the right in turn.
            static Pack Against(Pack wave, int turn) =>
                new(turn % 2 == 0 ? 23 : 7, wave.Y, [.. wave.Foes.Select(foe => foe with { Damage = 15 })]);
        });

    /// <summary>
    /// The milestones of the damage trial. Its statue has no health: the score is how far below 0 it goes.
    /// </summary>
    public static IEnumerable<StageInfo> IdleRank() =>
        Ladder<StageInfo>("WardenPeak", from: 30, count: 40, (stage, road) =>
        {
            stage.Stage_Type = StageType.Boss;
            Pack.Place(stage, [new(18, 6.5f, [new(StoneWarden, Hp: 0, Damage: 0)])], respawnSeconds: 0);
            stage.PC_Location = [7, 4.5f];
            stage.Recommend_Battle_Score = 0;
            stage.Damage_Sum_Value = Pace.Hits(road, 80);
            Pay(stage, (CostType.Gem, 200 + 50 * stage.Idx));
        });

    /// <summary>
    /// The reward of a key to a step: <see cref="KeyMinutes"/> of the offline bank where a player on that step
    /// stands. Its enemies are as hard as some stage of the road; a player climbs a step a key, three a day, and
    /// the road goes fastest in the first days, so the player stands beyond that stage until the steps catch up
    /// with how far it can go, and from then on it climbs, or sweeps, the last step that it can beat.
    /// </summary>
    static (CostType Type, double Amount) Key(CostType type, StageInfo stage, int road)
    {
        var day = (stage.Idx - 1) / KeysPerDay + 1;
        // A day's later keys go a little further on, and a harder step never pays less than an easier one.
        var standing = (stage.Idx - 1) % KeysPerDay
            + (day == 1 ? road + FirstDayLead : SecondDayStage + StagesPerDay * (day - 2));
        var reached = Math.Min(Pace.LastStage, Math.Max(road, standing));
        var rate = type == CostType.Gold ? Pace.GoldRate(reached) : 1;
        return (type, Pace.Neat(
            KeyMinutes * Road.OfflineValue(reached, type) * Milestones.OfflineKillsPerMinuteAt(reached) * rate));
    }

    static IEnumerable<T> Hunt<T>(string map, int land, int from, Action<T, int> pay, int count = Steps)
        where T : StageInfo, new() =>
        Ladder<T>(map, from, count, (stage, road) =>
        {
            stage.Enemy_Count = 25;
            Pack.Place(stage, Pack.Crowd(land, road, leaders: 1), respawnSeconds: 3);
            pay(stage, road);
        });

    /// <summary>Stages spread evenly over the road, from the given stage to its end.</summary>
    static IEnumerable<T> Ladder<T>(string map, int from, int count, Action<T, int> fill) where T : StageInfo, new()
    {
        for (var i = 0; i < count; i++)
        {
            var road = from + (Pace.LastStage - from) * i / (count - 1);
            var stage = new T
            {
                Idx = i + 1,
                Map_Img = map,
                Chapter_Info = 1,
                Main_Desc = $"Dungeon/Name/{map}",
                Stage_Type = StageType.Normal,
                Stage_Limit_time = 45,
                Recommend_Battle_Score = Pace.Score(road),
            };
            fill(stage, road);
            yield return stage;
        }
    }

    static void Pay(StageInfo stage, params (CostType Type, double Amount)[] rewards)
    {
        stage.Reward_Type = [.. rewards.Select(reward => reward.Type)];
        stage.Reward_Percent = [.. rewards.Select(_ => 100f)];
        stage.Reward_Value = [.. rewards.Select(reward => reward.Amount)];
    }
}
