/*
 * Spawns one table row of enemies round a point and tracks those not yet dead. SetData empties the
 * group and arms the alarm, and OnStep spawns the whole row once the alarm has rung and the battle
 * allows it. The battle's EnemyDead calls Dead, which takes the unit out and may arm the alarm
 * again.
 */
namespace Everwick.Game;

/// <summary>
/// Enemies that spawn together round one point, chase together, and return when the last of them is dead.
/// </summary>
public sealed class BattleGroup : Node
{
    /// <summary>
    /// Half extents: an enemy lands up to 1 to either side of the centre on each axis, within a
    /// square 2 wide.
    /// </summary>
    const float randomSpawnWidth = 1;
    const float randomSpawnHeight = 1;

    readonly List<CharacterEnemy> currentEnemies = [];
    readonly Dictionary<string, string> paths = [];
    Chart.EnemyGroup groupData = new();
    Alarm spawn;

    static BattleManager Battle => BattleManager.Instance;

    /// <summary>Takes its place. Without a delay its enemies are there when this returns.</summary>
    public void SetData(Chart.EnemyGroup row)
    {
        if (Battle.background is not { } map)
            return;

        RemoveCharacter();
        (groupData, Position) = (row, map.GetPosition(row.locationX, row.locationY));
        // A negative start time counts as zero, and the direct OnStep below lets a zero delay
        // spawn without waiting for the next step.
        spawn.Set(Math.Max(0, row.startSpawnTime));
        OnStep();
    }

    public void Dead(CharacterEnemy unit)
    {
        currentEnemies.Remove(unit);
        // In a group of three with a respawnTime of 5, the first two deaths change nothing and the
        // third arms the alarm for 5. A respawnTime of zero or less, or a boss dying last, leaves
        // the group empty.
        if (currentEnemies.Count == 0 && unit.enemyType != Chart.EnemyType.Boss && groupData.respawnTime > 0)
            spawn.Set(groupData.respawnTime);
    }

    public void AddChaseTarget(Character target)
    {
        foreach (var enemy in currentEnemies)
            enemy.ChasePlayer(target);
    }

    /// <summary>
    /// FindAll builds a new list, so a caller can loop over it while deaths change the group.
    /// </summary>
    public List<CharacterEnemy> GetCharacters() => currentEnemies.FindAll(enemy => enemy.IsAlive);

    public CharacterEnemy? GetBossCharacter() => currentEnemies.Find(enemy => enemy.enemyType == Chart.EnemyType.Boss);

    public void RemoveCharacter()
    {
        // ForEach throws if the list changes under it, so PutCharacter must not call back into
        // Dead.
        currentEnemies.ForEach(Battle.PutCharacter);
        currentEnemies.Clear();
        // Cancels a pending respawn, which would otherwise refill a cleared group.
        spawn.Stop();
    }

    protected override void OnStep()
    {
        // A spawn that falls due in a pause waits for the fight to go on.
        if (Battle.isBattle && spawn.Rings() && Battle.IsSpawnAvailable())
            Spawn();
    }

    void Spawn()
    {
        Battle.spawnEnemyCount += groupData.enemyDatas.Count;
        foreach (var data in groupData.enemyDatas)
        {
            var enemy = (CharacterEnemy)Battle.GetCharacter(PathOf(data.info.Res_Name));
            enemy.Position = Position + new Vector2(
                Rand.Range(-randomSpawnWidth, randomSpawnWidth), Rand.Range(-randomSpawnHeight, randomSpawnHeight));
            enemy.SetData(data, this);
            enemy.Init();
            enemy.Appear();
            enemy.Patrol();
            currentEnemies.Add(enemy);
            Battle.AddEnemyIndicator(enemy);
            Battle.AddEnemy(enemy);
        }
    }

    string PathOf(string name) => paths.TryGetValue(name, out var path) ? path : paths[name] = "Enemy/" + name;
}
