/*
 * Checks that a hit rolled in one place can be played back from its RaidData record, and that a
 * damaged record does nothing. The constructor sets up a hero and a boss, then replaces the
 * world's IBattlefield with Raid, so the units act on that field while still drawing skills and
 * projectiles from the main battle's pools. Tests obtain or build a record, hand it to the hero,
 * wait, and read the boss's lost health.
 */
using Hit = Everwick.Game.CharacterAttack.RaidData;

namespace Everwick.Game.Tests;

/// <summary>The units on a battlefield that is not the main scene's, playing hits that were rolled elsewhere.</summary>
public sealed class RaidRecordTests : IDisposable
{
    /// <summary>
    /// Maps a fault's name to the one change that spoils an otherwise valid record. The names feed
    /// the theory, which looks the change up again. Fighter indexes start at zero, so 6 is the
    /// seventh.
    /// </summary>
    static readonly Dictionary<string, Action<Hit>> Forgeries = new()
    {
        ["healing"] = hit => hit.realDamage = -5,
        ["endless damage"] = hit => hit.realDamage = double.PositiveInfinity,
        ["no number"] = hit => hit.realDamage = double.NaN,
        ["countless hits"] = hit => hit.damageCount = int.MaxValue,
        ["standstill"] = hit => hit.attackSpeed = 0,
        ["seventh fighter"] = hit => hit.idx = 6,
        ["strange sound"] = hit => hit.soundPath = "../../secret",
        ["strange clip"] = hit => hit.aniKey = "nonsense",
    };

    readonly Arena arena = new Arena(1, null, Heroes.Steady()).Still();
    readonly Character boss;

    /// <summary>
    /// Runs anew for each test case, so no damage or cooldown carries over. The attack must be off
    /// cooldown or the first roll would give no record, and the boss must exist before Raid can
    /// hold it.
    /// </summary>
    public RaidRecordTests()
    {
        boss = arena.Dummies(1e6, new Vector2(3, 0))[0];
        arena.Hero.attack.CoolDown();
        arena.World.Set<IBattlefield>(new Raid(arena.Battle, boss));
    }

    public static TheoryData<string> Faults => [.. Forgeries.Keys];

    public void Dispose() => arena.Dispose();

    [Fact]
    public void A_basic_attack_is_rolled_once_and_played_from_its_record()
    {
        var hit = arena.Hero.attack.RaidPlayerAttack(idx: 2)!;
        // The first roll has started the cooldown, so asking again at once yields null.
        Assert.Null(arena.Hero.attack.RaidPlayerAttack(idx: 2));

        arena.Hero.attack.RaidAttack(hit);
        arena.Wait(1);
        Assert.Equal(arena.Status.ActualAttack * arena.Status.BossDamagePer, boss.Lost(), 1e-3);
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_forged_record_is_dropped(string fault)
    {
        var hit = arena.Hero.attack.RaidPlayerAttack(idx: 0)!;
        Forgeries[fault](hit);
        arena.Hero.attack.RaidAttack(hit);
        arena.Wait(1);

        // An intact record lands within this same second in the basic attack test, so zero means
        // dropped, not late.
        Assert.Equal(0, boss.Lost());
    }

    [Theory]
    [InlineData(11000)]
    [InlineData(12000)]
    [InlineData(21000)]
    [InlineData(24000)]
    [InlineData(26000)]
    public void Each_kind_of_skill_deals_its_record_to_the_boss_and_the_fighter_keeps_its_place(int id)
    {
        arena.Equip(id);
        var place = arena.Hero.Position;
        // The record's damage is dealt as it stands, three hits of 100 making 300, with no boss
        // factor on top. Skills that move their caster, such as 12000, must leave the fighter
        // where it stood.
        arena.Hero.GetSkill(id)!.DoRaidSkill(
            new() { type = CharacterAttack.Type.SKILL, skillId = id, realDamage = 100, damageCount = 3 });
        arena.Wait(3);

        Assert.Equal((300, place), (boss.Lost(), arena.Hero.Position));
    }

    /// <summary>Borrows the main battle's pools. Its fighters attack only when told to.</summary>
    sealed class Raid(BattleManager pools, Character boss) : IBattlefield
    {
        public bool isBattle => true;
        public Background? background => null;
        public bool IsEnemyDynamicRigidbody => false;
        public Character RaidBoss => boss;
        public CharacterPlayer? GetPlayerCharacter() => pools.playerCharacter;
        public Character? GetDefenseObj() => null;
        /// <summary>
        /// The boss is reached through RaidBoss, not through this list.
        /// </summary>
        public List<Character> GetEnemies() => [];
        /// <summary>
        /// Taking and returning go to the same BattleManager, so borrowed objects end up in the
        /// pool they came from.
        /// </summary>
        public CharacterSkill GetSkill(int id, CharacterPlayer owner) => pools.GetSkill(id, owner);
        public void PutSkill(CharacterSkill skill) => pools.PutSkill(skill);
        public Projectile GetProjectile(string path) => pools.GetProjectile(path);
        public void PutProjectile(Projectile projectile) => pools.PutProjectile(projectile);
        public Explosion GetExplosion(string path) => pools.GetExplosion(path);
        public void PutExplosion(Explosion explosion) => pools.PutExplosion(explosion);
        /// <summary>
        /// Holds back the hero's own attacks, so the damage measured comes from the played record.
        /// </summary>
        public bool HoldsAttack(CharacterPlayer hero) => true;
        public void EnemyDead(CharacterEnemy enemy) { }
        public void PutCharacter(Character character) { }
        public void CompleteSkill() { }
        public void UpdatePlayerCharacterStat() { }
        public void UpdatePassiveSkill(List<SkillList.Data> running) { }
        public void ShakeCam(float strength) { }
        public void Light() { }
    }
}
