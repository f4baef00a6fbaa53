namespace Everwick.Game;

// What all the ways of growing the hero share. Their operations trust that the screen has checked and paid.
public sealed partial class DataManager
{
    FrameTask? updateCoroutine;

    /// <summary>The rating of the build that waits for the end of the step, after something has been won.</summary>
    FrameTask? gainedRefresh;

    /// <summary>Refreshes the hero, the score and the locks one second after the last of a run of purchases.</summary>
    public void CompleteLevelup()
    {
        updateCoroutine?.Stop();
        updateCoroutine = StartTask(UpdateDelay());
    }

    /// <summary>A run of purchases is waiting for its refresh, which brings the score up to date.</summary>
    public bool IsLevelupPending => updateCoroutine is { IsRunning: true };

    static IEnumerator<Wait> UpdateDelay()
    {
        yield return Yielders.Get(1);

        BattleManager.Existing?.UpdatePlayerCharacterStat();
        StatusManager.Instance.UpdateBattleScore();
        ContentLockManager.Existing?.UpdateContents();
    }

    /// <summary>
    /// Rates the build again and looks for better gear once the step is over, after a win that counts towards them:
    /// gear, a skill or a costume owned, a timed stat, a level that opens an avatar. A fight may drop several
    /// things in one step, and they make one refresh.
    /// </summary>
    void BuildGained()
    {
        if (gainedRefresh is { IsRunning: true })
            return;

        gainedRefresh = StartTask(AtEndOfStep(RateBuild));

        // A hidden hub runs no tasks, so then the rating is brought up to date at once.
        if (!gainedRefresh.IsRunning)
            RateBuild();
    }

    static IEnumerator<Wait> AtEndOfStep(Action action)
    {
        yield return Yielders.EndOfFrame;

        action();
    }

    void RateBuild()
    {
        StatusManager.Instance.UpdateBattleScore();
        CheckOverEquipment();
    }

    /// <summary>
    /// Drops all that was derived from the player's records; each piece is built again when next asked for.
    /// </summary>
    void ForgetBuild()
    {
        updateCoroutine?.Stop();
        gainedRefresh?.Stop();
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
