using Everwick.Backend;

namespace Everwick.Tools;

/// <summary>A player on the battlefield, past the first lesson, with no service and no HUD.</summary>
public sealed class Arena : Sandbox
{
    const int SecondGuideMission = 2;

    /// <param name="prepare">Changes the new player's records before the battle is built on them.</param>
    /// <param name="charts">Tables to use in place of the real ones of the same names.</param>
    public Arena(int seed = 1, Action<Arena>? prepare = null, params ChartSheet[] charts) : base(seed, charts)
    {
        TextManager.Instance.SetText(
            TextModelData.Read(Directory.GetFiles(ContentFolder.PathOf("text"), "*.csv")).text);
        World.Set(new EventSinks(Events, Events));
        Hub.MissionRecord.GuideIdx = SecondGuideMission;
        GameManager.Instance.isAuto = false;
        prepare?.Invoke(this);
        Battle = World.Scene.Add(new BattleManager());
        WaitUntil(() => Battle.isBattle);
    }

    public BattleManager Battle { get; }

    public EventLog Events { get; } = new();

    public CharacterPlayer Hero => Battle.playerCharacter!;

    public List<CharacterEnemy> Enemies =>
        [.. Battle.GetEnemies().Where(enemy => enemy.IsAlive).Cast<CharacterEnemy>()];

    /// <summary>The ids of the content's skills of one kind.</summary>
    public static int[] SkillIds(Chart.SkillType type) =>
    [
        .. Real<Chart.SkillInfo>(Chart.TableName.Skill)
            .Where(row => row.Skill_Type == type && row.Limit == 0)
            .Select(row => row.Skill_Id),
    ];

    /// <summary>Goes to a stage and waits until its fight has begun.</summary>
    public Arena Enter(BattleManager.Type type, int stage)
    {
        Battle.GoStage(type, stage);
        WaitUntil(() => Battle.isBattle);
        return this;
    }

    public void Equip(params int[] skills) => Hub.Equip(skills);

    /// <summary>
    /// Clears the field, and stands enemies that do nothing at these offsets from the hero, in its middle.
    /// </summary>
    public List<CharacterEnemy> Dummies(double hp, params Vector2[] offsets)
    {
        var data = Battle.stageInfo.GetEnemyGroups().SelectMany(group => group.enemyDatas).ToList();
        foreach (var group in Battle.FindAll<BattleGroup>())
            group.RemoveCharacter();

        Hero.SetPosition(new(0, -0.4f));
        Hero.Right();
        return
        [
            .. offsets.Select((offset, i) =>
            {
                var row = data[i % data.Count];
                var enemy = (CharacterEnemy)Battle.GetCharacter($"Enemy/{row.info.Res_Name}");
                enemy.Position = Hero.Position + offset;
                enemy.SetData(row, null);
                enemy.hp.Set(hp);
                enemy.Init();
                enemy.Face(Hero.Position);
                Battle.AddEnemy(enemy);
                return enemy;
            }),
        ];
    }

    /// <summary>Takes all of a unit's health at once, as no attack of anybody's.</summary>
    public static void Slay(Character unit) => unit.hp.Damage(unit.hp.currentHP);
}
