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

    /// <summary>
    /// What a key to gold or to a material that the offline bank pays is worth: this many minutes of the bank of a
    /// player who stands where the key is spent. Three keys a day then add a good share to a full bank of twelve
    /// hours, for three fights of under a minute each: worth coming back for, without outgrowing the road.
    /// </summary>
    const double KeyMinutes = 90;

    /// <summary>How far a player who can just beat a step's enemies usually stands ahead of them on the road.</summary>
    const int Lead = 6;

    /// <summary>
    /// How many times the bank has grown from one step of a keyed dungeon to the next. A player climbs a step a key
    /// from the first, so the fewer the steps, the sooner a player who comes in late is paid by its own stage; but a
    /// player who keeps up and stands just short of the next step is paid by the last one, so the steps may lie no
    /// further apart than a key can lose. Gold grows fast along the road, so its steps lie closer than the
    /// materials', and both lie closer where the road is steep.
    /// </summary>
    const double GoldStepGrowth = 6, MaterialStepGrowth = 2;

    public static IEnumerable<StageInfo> Coin() =>
        Keyed<StageInfo>("GoldMine", land: 3, from: 6, CostType.Gold);

    public static IEnumerable<StageInfo> Skill() =>
        Keyed<StageInfo>("Library", land: 2, from: 8, CostType.SkillMTL);

    public static IEnumerable<StageInfo> Avatar() =>
        Keyed<StageInfo>("HeroHall", land: 4, from: 15, CostType.AvatarMTL);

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
        Ladder<EquipmentStageInfo>("Forge", KeyedRoads(from: 12, CostType.EquipMTL), (stage, road) =>
        {
            stage.Stage_Type = StageType.Boss;
            stage.Enemy_Count = 1;

            // A dungeon starts with every skill ready, which would flatten a boss of the road.
            Pack.Place(stage, Pack.Duel(land: (stage.Idx + 1) % 5 + 1, road, sturdiness: 1.4), respawnSeconds: 0);
            Pay(stage, Key(CostType.EquipMTL, road));

            // The gear grows with how far along the road the step stands, however many steps there are.
            var along = (road - 12) / (double)(Pace.LastStage - 12);
            stage.Equipment_Count_Value = 5 + (int)Math.Round(10 * along);
            stage.Grade_Percent = Summons.GearOdds[1 + (int)Math.Round(7 * along)];
            stage.Tier_Percent = Summons.TierOdds;
        });

    public static IEnumerable<StageInfo> Defense() =>
        Ladder<StageInfo>("Beacon", Even(from: 30, count: 30), fill: (stage, road) =>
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
        Ladder<StageInfo>("WardenPeak", Even(from: 30, count: 40), fill: (stage, road) =>
        {
            stage.Stage_Type = StageType.Boss;
            Pack.Place(stage, [new(18, 6.5f, [new(StoneWarden, Hp: 0, Damage: 0)])], respawnSeconds: 0);
            stage.PC_Location = [7, 4.5f];
            stage.Recommend_Battle_Score = 0;
            stage.Damage_Sum_Value = Pace.Hits(road, 80);
            Pay(stage, (CostType.Gem, 200 + 50 * stage.Idx));
        });

    /// <summary>
    /// The reward of a key to a step: <see cref="KeyMinutes"/> of the offline bank where a player who can beat the
    /// step stands, a little ahead of its enemies.
    /// </summary>
    static (CostType Type, double Amount) Key(CostType type, int road) =>
        (type, Pace.Neat(KeyMinutes / 60 * BankHour(Math.Min(Pace.LastStage, road + Lead), type)));

    /// <summary>An hour of the offline bank of one currency, for a player who stands at this stage.</summary>
    static double BankHour(int stage, CostType type) =>
        60 * Road.OfflineValue(stage, type) * Milestones.OfflineKillsPerMinuteAt(stage)
            * (type == CostType.Gold ? Pace.GoldRate(stage) : 1);

    /// <summary>
    /// The stages of the road whose enemies the steps of a keyed dungeon take: the first, and then each stage where
    /// the bank has grown <see cref="GoldStepGrowth"/> or <see cref="MaterialStepGrowth"/> times since the last
    /// step, and the road's end.
    /// </summary>
    static IEnumerable<int> KeyedRoads(int from, CostType type)
    {
        var growth = type == CostType.Gold ? GoldStepGrowth : MaterialStepGrowth;
        var last = from;
        yield return from;
        for (var road = from + 1; road <= Pace.LastStage; road++)
        {
            if (BankHour(road, type) >= growth * BankHour(last, type)
                || road == Pace.LastStage && BankHour(road, type) >= Math.Sqrt(growth) * BankHour(last, type))
                yield return last = road;
        }
    }

    static IEnumerable<T> Keyed<T>(string map, int land, int from, CostType pay)
        where T : StageInfo, new() =>
        Hunt<T>(map, land, KeyedRoads(from, pay), (stage, road) => Pay(stage, Key(pay, road)));

    static IEnumerable<T> Hunt<T>(string map, int land, int from, Action<T, int> pay, int count = Steps)
        where T : StageInfo, new() =>
        Hunt(map, land, Even(from, count), pay);

    static IEnumerable<T> Hunt<T>(string map, int land, IEnumerable<int> roads, Action<T, int> pay)
        where T : StageInfo, new() =>
        Ladder<T>(map, roads, (stage, road) =>
        {
            stage.Enemy_Count = 25;
            Pack.Place(stage, Pack.Crowd(land, road, leaders: 1), respawnSeconds: 3);
            pay(stage, road);
        });

    /// <summary>Stages spread evenly over the road, from the given stage to its end.</summary>
    static IEnumerable<int> Even(int from, int count) =>
        Enumerable.Range(0, count).Select(i => from + (Pace.LastStage - from) * i / (count - 1));

    /// <summary>A dungeon's steps, one for each of the given stages of the road, whose enemies it takes.</summary>
    static IEnumerable<T> Ladder<T>(string map, IEnumerable<int> roads, Action<T, int> fill)
        where T : StageInfo, new()
    {
        var idx = 0;
        foreach (var road in roads)
        {
            var stage = new T
            {
                Idx = ++idx,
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
