namespace Everwick.Game;

// The AI fighters that the host puts in the raid's empty places.
public sealed partial class DataManager
{
    const int AISkills = 2;

    /// <summary>A fresh AI fighter whose nickname is none of <paramref name="taken"/>, which it joins.</summary>
    public BackendMatchManager.AIData GetRaidAIData(ISet<string> taken)
    {
        string nickname;
        do
            nickname = $"USER{Rand.Range(0, 1_000_000)}";
        while (!taken.Add(nickname));

        // Around the host's level: from a fifth below it to a fifth above the floor, whichever bound is lower. Levels
        // start at 1, which the fifth of a low level would undercut.
        var level = GetPlayerLevel();
        var share = (int)MathF.Round(level * 0.8f, MidpointRounding.ToEven);
        var (low, high) = (Math.Max(1, Math.Min(share, level - share)), Math.Max(1, Math.Max(share, level - share)));
        var hp = GetRaidAIHPData();
        hp.nickname = nickname;
        return new()
        {
            level = Rand.Range(low, high + 1),
            nickname = nickname,
            costumeIdWeapon = GetRandomCostume(Chart.CostumeParts.Weapon).id,
            costumeIdHead = GetRandomCostume(Chart.CostumeParts.Head).id,
            costumeIdBody = GetRandomCostume(Chart.CostumeParts.Body).id,
            skillIds = [.. RandomActiveSkills(), 0, 0, 0, 0],
            hp = hp,
        };
    }

    /// <summary>The host's own vitality, times one factor from 0.8 to 0.99.</summary>
    public BackendMatchManager.HPInfo GetRaidAIHPData()
    {
        var factor = Rand.Range(0.8f, 0.99f);
        var stats = StatusManager.Instance;
        return new()
        {
            totalHP = stats.Hp * factor,
            recoverKillHP = stats.Hp_Recover_Per_Monster_Kill * factor,
            recoverTimeHP = stats.Hp_Recover_Per_Second * factor,
            totalMP = stats.Mp * factor,
            recoverKillMP = stats.Mp_Recover_Per_Monster_Kill * factor,
            recoverTimeMP = stats.Mp_Recover_Per_Second * factor,
        };
    }

    int[] RandomActiveSkills()
    {
        var ids = Rows<Chart.SkillInfo>(Chart.TableName.Skill)
            .Where(row => row.Skill_Type == Chart.SkillType.Active)
            .Select(row => row.Skill_Id)
            .Distinct()
            .ToList();
        var drawn = new int[AISkills];
        for (var i = 0; i < AISkills; i++)
        {
            var at = Rand.Range(0, ids.Count);
            drawn[i] = ids[at];
            ids.RemoveAt(at);
        }

        return drawn;
    }
}
