namespace Everwick.Game;

// What all the ways of growing the hero share. Their operations trust that the screen has checked and paid.
public sealed partial class DataManager
{
    FrameTask? updateCoroutine;

    /// <summary>Refreshes the hero, the score and the locks one second after the last of a run of purchases.</summary>
    public void CompleteLevelup()
    {
        updateCoroutine?.Stop();
        updateCoroutine = StartTask(UpdateDelay());
    }

    static IEnumerator<Wait> UpdateDelay()
    {
        yield return Yielders.Get(1);

        BattleManager.Existing?.UpdatePlayerCharacterStat();
        StatusManager.Instance.UpdateBattleScore();
        ContentLockManager.Existing?.UpdateContents();
    }

    /// <summary>
    /// Drops all that was derived from the player's records; each piece is built again when next asked for.
    /// </summary>
    void ForgetBuild()
    {
        updateCoroutine?.Stop();
        foreach (var list in new System.Collections.IList[]
        {
            weaponList, coreList, ringList, skillList, skillBonusList, spiritList, avatarList,
            costumeDatasWeapon, costumeDatasHead, costumeDatasBody,
        })
            list.Clear();

        artifactDatas = [];
        rewardedLevel = 0;
        refundSkillMTL = 0;
        EquipmentChanged();
        SkillsChanged();
        CostumesChanged();
    }

    /// <summary>Reports a step up: to the missions that ask for a level, and to those that count the steps.</summary>
    public void ReportLevelup(
        Chart.MissionType levelType, Chart.MissionType countType, int id, int level, int steps = 1)
    {
        UpdateMissionCount(levelType, level, id, sum: false);
        UpdateMissionCount(countType, steps, id, sum: true);
    }

    /// <summary>
    /// The copies that reaching a limit break costs an item of a family and grade; 0 beyond the last.
    /// </summary>
    int CopiesForLimit(string family, int grade, int limit) =>
        (int)GetConstValue($"{family}_Count_Limit_{grade}_{limit}");

    static T PickAny<T>(IEnumerable<T> candidates)
    {
        var list = candidates.ToList();
        return list[Rand.Range(0, list.Count)];
    }
}
