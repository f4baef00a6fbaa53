/*
 * Checks the stats and the battle score: that each source of growth counts at once, that the score
 * weighs attack, health and bonuses sensibly, and that its cached value is refreshed in time.
 * RandomGrowth.AllStats gives the figures, with the score as the last element. Sums kept during
 * play are checked against those rebuilt by Load from the stored rows. The tests also cover a
 * change of account and the memory used in a fight.
 */
using CsCheck;
using static Everwick.Game.Chart;

namespace Everwick.Game.Tests;

public sealed class StatTests
{
    /// <summary>
    /// One action for each source of stats, called straight on the hub without paying. A new source
    /// needs an entry here to be covered by the test below.
    /// </summary>
    static readonly Dictionary<string, Action<DataManager>> Sources = new()
    {
        ["training"] = hub => hub.GrowthLevelLevelup(Stat.Attack_Up_Val, 5),
        ["level points"] = hub => hub.GrowthUpgradeLevelup(hub.GetGrowthUpgradeDatas()[0].info.Passive_Skill, 5),
        ["treasure"] = hub => hub.GrowthRuneLevelup(hub.GetGrowthRuneIds()[0]),
        ["job"] = hub => hub.StageRecord.ClearDungeonStage(BattleManager.Type.JobStage, 1, 1),
        ["equipment"] = hub => hub.LevelupEquipment(EquipmentList.Type.Weapon, hub.GetWeaponIds()[0]),
        ["high training"] = hub => hub.GrowthHighLevelup(hub.GetGrowthHighDatas()[0].info.Passive_Skill, 5),
        ["skill"] = hub => hub.ChargeCost(CostItem.Data.Item(CostItem.Type.SKILL, hub.GetSkillIds()[1])),
        ["mastery"] = hub => hub.LevelupSkillBonus(SkillAttribute.Battle, 0),
        ["avatar"] = hub => hub.LevelupAvatar(hub.GetAvatarIds()[0]),
        ["reward buff"] = hub => hub.RewardBuffFirstOn(Stat.Last_Attack_Up_Per),
        ["spirit"] = hub => hub.LevelupSpirit(hub.GetPetIds()[0]),
        ["potential"] = hub => hub.GetSkillPotentialDatas(hub.GetSkillListDatas()[0])[0].Gacha(0, 0, CostType.Gem, 0),
        ["offline level"] = hub =>
        {
            hub.PeriodRecord.OfflineLevel = 5;
            hub.InitOfflineRewardInfo();
        },
        ["guide"] = hub => hub.MissionRecord.GuideIdx = hub.GetGuideMisionLength(),
        ["costume"] = hub => hub.ChargeCost(CostItem.Data.Item(CostItem.Type.COSTUME, hub.GetCostumeIds()[0])),
        ["timed buff"] = hub =>
            hub.AddBuffStat(
                Stat.Attack_Up_Per, ACManager.Instance.dateTime.AddHours(1), 5, ContentsCategory.SurpriseBox),
        ["artifact"] = hub =>
        {
            hub.ArtifactRecord.Levelup(hub.GetArtifactIds()[0]);
            hub.LevelupArtifact(hub.GetArtifactIds()[0]);
        },
        ["knight part"] = hub =>
        {
            hub.KnightPartsRecord.Charge(KnightPartsType.Helmet, 1);
            hub.KnightPartsRecord.Equip(hub.KnightPartsRecord.OpenBox(KnightPartsType.Helmet)!);
        },
    };

    /// <summary>
    /// The theory gets names rather than the delegates, so each case is listed by its name and
    /// looks up its action itself.
    /// </summary>
    public static TheoryData<string> SourceNames => [.. Sources.Keys];

    [Theory]
    [MemberData(nameof(SourceNames))]
    public void Each_source_raises_the_stats_and_the_score_at_once(string source)
    {
        using var game = new Sandbox();
        var before = RandomGrowth.AllStats();

        Sources[source](game.Hub);

        var after = RandomGrowth.AllStats();
        // Nothing may fall. Together with the next check, which leaves out the score at the end,
        // this means that at least one stat has risen.
        Assert.All(before.Zip(after), stat => Assert.True(stat.Second >= stat.First));
        Assert.NotEqual(before[..^1], after[..^1]);

        // These two reward only stats that the score does not rate.
        Assert.Equal(source is not ("guide" or "offline level"), after[^1] > before[^1]);
    }

    /// <summary>What keeps the hero alive counts in the score, as what kills faster does.</summary>
    [Theory]
    [InlineData(Stat.Attack_Up_Val, 76)]
    [InlineData(Stat.Hp_Up_Val, 163)]
    [InlineData(Stat.Hp_Recover_Per_Second, 100)]
    public void Training_any_stat_of_the_fight_moves_the_score(Stat stat, int levels)
    {
        using var game = new Sandbox();
        var before = game.Status.UpdateBattleScore();

        game.Hub.GrowthLevelLevelup(stat, levels);

        // A rise of more than 15 percent is asked for, so a stat that hardly counts fails as well
        // as one that is ignored.
        Assert.True(game.Status.UpdateBattleScore() > before * 1.15, $"{stat} left the score at {before}");
    }

    /// <summary>
    /// The score is damage grown by how long the knight lasts, so a level of health counts for about the share of
    /// its life that it adds: for a new knight, for one that has trained a while, and on the late road.
    /// </summary>
    [Theory]
    [InlineData(17, 23, 1)]
    [InlineData(76, 31, 1)]
    [InlineData(0, 0, 30)]
    [InlineData(0, 0, 120)]
    public void A_level_of_health_weighs_about_what_it_adds_to_the_knights_life(int attack, int health, int stage)
    {
        using var game = new Sandbox();
        // At stage 1 the hero stays as new, apart from the levels trained below.
        if (stage > 1)
            Tools.ReturningPlayer.Grow(game.Hub, stage);
        if (attack > 0)
            game.Hub.GrowthLevelLevelup(Stat.Attack_Up_Val, attack);
        if (health > 0)
            game.Hub.GrowthLevelLevelup(Stat.Hp_Up_Val, health);

        // Both are taken before the extra level, as the bases for the two relative gains.
        var (hp, score) = (game.Status.Hp, game.Status.UpdateBattleScore());
        game.Hub.GrowthLevelLevelup(Stat.Hp_Up_Val, 1);

        var life = game.Status.Hp / hp - 1;
        // If the level raises health from 1000 to 1010, life grows by 1 percent, and the score has
        // to grow by 0.5 to 1 percent.
        Assert.InRange((game.Status.UpdateBattleScore() / score - 1) / life, 0.5, 1);
    }

    /// <summary>A bonus that makes the knight deal more shows beside the health of a knight on the road.</summary>
    [Theory]
    [InlineData(Stat.Boss_Damage_Per, 20)]
    [InlineData(Stat.Last_ActiveSkill_Up_Per, 50)]
    [InlineData(Stat.Active_Battle_Multiply_Last_Damage_Per, 50)]
    [InlineData(Stat.Enemy_Hp_Down_Per, 10)]
    [InlineData(Stat.Basic_Attack_Up_Per, 20)]
    public void A_bonus_to_the_damage_moves_the_score_of_a_knight_on_the_road(Stat stat, double percent)
    {
        using var game = new Sandbox();
        game.Hub.GrowUntilStage(20);
        var score = game.Status.UpdateBattleScore();

        // With DateTime.MaxValue as its end the buff cannot run out during the test.
        game.Hub.AddBuffStat(stat, DateTime.MaxValue, percent, default);

        // In percent, like the bonus. The bar is a fortieth of it: a bonus of 20 has to move the
        // score by 0.5 percent, and one of 50 by 1.25.
        var gain = (game.Status.UpdateBattleScore() / score - 1) * 100;
        // Less than health's share of the fight, which carries the most of the multiplier, but in sight.
        Assert.True(gain >= percent / 40, $"{stat} +{percent}% moved the score {gain:F2}%");
    }

    [Fact]
    public void The_stats_and_the_score_keep_their_precision()
    {
        using var game = new Sandbox(1, Sandbox.Constants(
            ("Default_Weapon", 0), ("Default_Skill", 0), ("Char_HP", 1000), ("Char_MP", 123_456_789),
            ("Char_Attack", 0.1), ("Char_Critical_Chance", 50), ("Char_Critical_Damage", 100), ("Mp_Rate", 0)));
        // Brings a stat to the given total by adding the difference, so a stat at 12 is brought to
        // 0 with a buff of -12.
        void Buff(Stat stat, double value) =>
            game.Hub.AddBuffStat(stat, DateTime.MaxValue, value - game.Status.GetAllPassiveValue(stat), default);
        Stat[] attackStats = [Stat.Attack_Up_Val, Stat.Attack_Up_Per, Stat.Last_Attack_Up_Per];
        Array.ForEach(attackStats, stat => Buff(stat, 0));
        Buff(Stat.Hp_Up_Per, 30);

        // The expected values are those of single precision: 123,456,789 becomes 123,456,792, the
        // nearest float, and 0.1 becomes 0.1f. Health is 1299 and not 1300, which fits a product
        // just under 1300 that loses its fraction.
        Assert.Equal((1299d, 123_456_792d, (double)0.1f), (game.Status.Hp, game.Status.Mp, game.Status.Attack));

        // A hit is worth 1 + 0.5 x 2 attacks; a sure second tier of +200% adds three times that critical share.
        var oneTier = game.Status.UpdateBattleScore();
        Buff(Stat.Upgrade_Critical_Chance_Val, 100);
        Buff(Stat.Upgrade_Critical_Damage_Val, 200);
        // One tier is worth 1 + 1 = 2 attacks, and the second adds 3 for 5 in all. Dividing the
        // scores cancels whatever else they contain.
        Assert.Equal(5.0 / 2, game.Status.UpdateBattleScore() / oneTier, precision: 6);
    }

    /// <summary>
    /// CsCheck runs this for eight seeds. They run on one thread, because RandomGrowth works on
    /// static instances that parallel runs would share.
    /// </summary>
    [Fact]
    public void After_any_growth_the_kept_sums_are_those_of_a_fresh_login() => Gen.Int.Sample(seed =>
    {
        using var game = new Sandbox(seed);
        // The same dice choose the operations and the pauses, so the seed alone settles the whole
        // run.
        var dice = new Random(seed);
        var growth = new RandomGrowth(dice);
        for (var round = 0; round < 12; round++)
        {
            for (var step = 0; step < 25; step++)
            {
                // Reading between the operations is what would leave a stale sum behind.
                RandomGrowth.AllStats();
                growth.Step();
                game.Jump(TimeSpan.FromSeconds(dice.Next(120)));
            }

            // Read before the reload, which builds the sums anew from the stored rows. The
            // comparison is exact, with no tolerance for rounding.
            var kept = RandomGrowth.AllStats();
            game.Load(game.StoredRows());
            Assert.Equal(RandomGrowth.AllStats(), kept);
        }

        // No run of operations may overdraw anything: currencies, copies of items or the
        // experience of masteries.
        double[] balances =
        [
            .. User.CoinData.HeldTypes.Select(game.Hub.GetCurrentCost),
            .. User.TableName.All.Select(game.Hub.Record<UserData>).OfType<User.CountedRecord>()
                .SelectMany(items => items.Count),
            .. game.Hub.GetSkillBonusListData().Select(mastery => mastery.exp.Value),
        ];
        Assert.All(balances, balance => Assert.True(balance >= 0));
    }, iter: 8, threads: 1);

    [Fact]
    public void The_next_account_inherits_nothing()
    {
        using var game = new Sandbox();
        var newcomer = RandomGrowth.AllStats();
        var growth = new RandomGrowth(new(1));
        for (var i = 0; i < 300; i++)
            growth.Step();
        // Makes sure that the growth left traces; otherwise the comparison after the reload would
        // prove nothing.
        Assert.NotEqual(newcomer, RandomGrowth.AllStats());

        // Loading no rows stands for a new account in the same running game, so anything kept in
        // memory from the last one would show.
        game.Load([]);

        Assert.Equal(newcomer, RandomGrowth.AllStats());
    }

    /// <summary>
    /// What a fight can hand out, each built from the hub of the running game so that the ids come
    /// from its tables.
    /// </summary>
    static readonly Dictionary<string, Func<DataManager, CostItem.Data>> Winnings = new()
    {
        ["gear"] = hub => CostItem.Data.Item(CostItem.Type.EQUIPMENT, hub.GetCoreIds()[0]),
        ["skill"] = hub => CostItem.Data.Item(CostItem.Type.SKILL, hub.GetSkillIds()[1]),
        ["costume"] = hub => CostItem.Data.Item(CostItem.Type.COSTUME, hub.GetCostumeIds()[0]),
        ["timed stat"] = _ => new()
        {
            type = CostItem.Type.STAT,
            typeId = (int)Stat.Attack_Up_Per,
            amount = 5,
            duration = 3600,
        },

        // Enough for the level that opens the second avatar.
        ["levels"] = hub => CostItem.Data.Cost(
            CostType.Exp, hub.Rows<LevelInfo>(TableName.Level).Take(20).Sum(row => row.Exp)),
    };

    public static TheoryData<string> WinningNames => [.. Winnings.Keys];

    [Theory]
    [MemberData(nameof(WinningNames))]
    public void What_a_fight_wins_is_rated_by_the_end_of_its_step_as_the_next_login_rates_it(string winning)
    {
        using var game = new Sandbox();
        // This test reads only the cached BattleScore.Value and never calls UpdateBattleScore,
        // which would hide a missing refresh.
        var before = game.Status.BattleScore.Value;

        game.Hub.ChargeCost(Winnings[winning](game.Hub));
        // The refresh is due by the end of this one step, not at the moment of the charge.
        game.Step();
        var kept = game.Status.BattleScore.Value;

        game.Load(game.StoredRows());
        Assert.True(kept > before);
        Assert.Equal(game.Status.BattleScore.Value, kept);
    }

    [Fact]
    public void A_run_of_purchases_refreshes_the_score_one_second_after_the_last()
    {
        using var game = new Sandbox();
        var before = game.Status.BattleScore.Value;

        for (var i = 0; i < 3; i++)
        {
            game.Hub.GrowthLevelLevelup(Stat.Attack_Up_Val, 1);
            game.Hub.CompleteLevelup();
            // Shorter than the delay of one second, so each purchase has to start the wait again.
            // Counted from the first purchase, the refresh would come during the second wait.
            game.Wait(0.9);
        }

        Assert.Equal(before, game.Status.BattleScore.Value);
        // Makes 1.05 seconds since the last purchase.
        game.Wait(0.15);
        Assert.True(game.Status.BattleScore.Value > before);
    }

    [Fact]
    public void A_hit_and_a_kill_allocate_nothing()
    {
        using var game = new Sandbox();
        var (hub, status) = (game.Hub, game.Status);
        // Grows the hero first, so that the fight is measured with many sources of stats in play.
        var growth = new RandomGrowth(new(1));
        for (var i = 0; i < 300; i++)
            growth.Step();
        var skill = hub.GetSkillListDatas()[0];
        var enemy = hub.Rows<StageInfo>(TableName.Stage)[0].GetEnemyGroups()[0].enemyDatas[0];
        // Without drops each fight does the same work, and no new item can turn up while memory is
        // measured.
        enemy.equipmentDropPercents = 0;

        // One round of what a hit and a kill do: the rewards and experience are charged, and then
        // the stats are read again after those changes.
        double Fight()
        {
            hub.ChargeCost(enemy.GetRewardDatas());
            hub.ChargeRewardBuffExp();
            hub.ChargeSkillExp(SkillAttribute.Battle);
            return status.ActualAttack + status.ActualAttackSpeed + status.BossDamagePer + status.BasicAttackCount
                + status.ActiveCoolDown(SkillAttribute.Battle) + skill.GetCurrentSkillCoefficientViewValue();
        }

        // A level-up may allocate, so the hero is put at the top level first.
        hub.ChargeCost(CostItem.Data.Cost(CostType.Exp, 1e100));
        // A warm-up, so that one-time work such as compiling methods and filling caches is over
        // before the count starts.
        for (var i = 0; i < 500; i++)
            Fight();

        // Counts this thread only, so work on other threads does not disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Many rounds, so that an allocation that happens only now and then shows up too.
        for (var i = 0; i < 500; i++)
            Fight();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
