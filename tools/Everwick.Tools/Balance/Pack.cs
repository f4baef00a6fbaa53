namespace Everwick.Tools;

/// <summary>Enemies that appear together at one point of the 30 by 13 spawn grid.</summary>
sealed record Pack(float X, float Y, IReadOnlyList<Pack.Foe> Foes)
{
    public const int MidBoss = 10;
    public const int Boss = 20;

    static readonly (float X, float Y)[] Camps = [(8, 7), (13, 3.5f), (17, 9.5f), (22, 4), (26, 9), (4, 10.5f)];

    /// <summary>Six packs of a land's enemies. Sturdy ones lead a pack or two.</summary>
    public static Pack[] Crowd(int land, int stage, int kinds = 3, int leaders = 0)
    {
        // The first monsters fall in two blows; later ones have a bar of skills to stand up to.
        var hits = Math.Min(3.5, 1.8 + stage / 15.0);
        return
        [
            .. Camps.Select((camp, pack) =>
                new Pack(camp.X, camp.Y, [.. Enumerable.Range(0, 5).Select(place => FoeAt(pack, place))])),
        ];

        Foe FoeAt(int pack, int place) => place == 0 && pack % 3 == 2 && pack / 3 < leaders
            ? new(land * 100 + MidBoss, Pace.Hits(stage, 4 * hits), Pace.Wound(stage, 3))
            : new(land * 100 + 1 + (pack + place / 3) % kinds, Pace.Hits(stage, hits), Pace.Wound(stage, 1.2));
    }

    /// <summary>A land's boss, good for ten or twenty seconds against a hero who only just qualifies.</summary>
    public static Pack[] Duel(int land, int stage, double sturdiness = 1)
    {
        var hp = Pace.Hits(stage, sturdiness * (60 + 1.5 * stage));
        return [new(13, 6.5f, [new(land * 100 + Boss, hp, Pace.Wound(stage, 5))])];
    }

    /// <summary>Writes packs into a stage's parallel enemy and group columns.</summary>
    public static T Place<T>(T stage, Pack[] packs, int respawnSeconds) where T : Chart.StageInfo
    {
        var foes = packs.SelectMany(pack => pack.Foes).ToArray();
        stage.Enemy_Id = [.. foes.Select(foe => foe.Id)];
        stage.Enemy_Hp = [.. foes.Select(foe => foe.Hp)];
        stage.Enemy_Damage = [.. foes.Select(foe => foe.Damage)];
        stage.Enemy_Group = [.. packs.Select((_, i) => packs.Take(i + 1).Sum(pack => pack.Foes.Count))];
        stage.Enemy_Group_Location_X = [.. packs.Select(pack => pack.X)];
        stage.Enemy_Group_Location_Y = [.. packs.Select(pack => pack.Y)];
        stage.Enemy_Respawn_Time = [.. packs.Select(_ => respawnSeconds)];

        // Out of a sword's reach of the nearest camp, so that every stage opens with a walk.
        stage.PC_Location = [0.5f, 5];
        return stage;
    }

    /// <summary>An enemy id is its land times 100, plus 1 to 3, <see cref="MidBoss"/> or <see cref="Boss"/>.</summary>
    public readonly record struct Foe(int Id, double Hp, double Damage);
}
