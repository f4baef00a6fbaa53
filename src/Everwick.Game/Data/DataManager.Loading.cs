using static Everwick.Game.User;

namespace Everwick.Game;

// Turns stored rows into player records, and brings those into line with the game tables as they are today.
public sealed partial class DataManager
{
    const int StuckGuideIdx = 91;

    bool isSkillResetDue;

    /// <summary>
    /// Replaces the record of a table with its stored row, or with that of a new player when there is none.
    /// <paramref name="lastUpdate"/> is when the row was last written, in seconds on the game clock; 0 when unknown.
    /// </summary>
    /// <exception cref="RowFormatException">The row can't be read, and the table is left without a record.</exception>
    public void LoadedUserData(string tableName, string? rawData, long lastUpdate)
    {
        // The earlier record may have been another account's, so nothing that was learnt from it may stay.
        userDatas.Remove(tableName);
        ForgetUserData(tableName);
        ForgetBuild();
        eventResetIds.Remove(GetEventId(tableName));

        var row = string.IsNullOrEmpty(rawData) ? null : rawData;
        if (ReadRecord(tableName, row) is not { } record)
            return;

        userDatas.Add(tableName, record);
        if (row is not null)
            Repair(record, lastUpdate);
        Settle(record, row is null ? 0 : lastUpdate);
    }

    /// <summary>Does what had to wait until every table was loaded.</summary>
    public void CompleteUserDataLoad()
    {
        if (isSkillResetDue)
            FixSkillLevelRollback();
        isSkillResetDue = false;
        ForgetStagesOnlyShown();
        StatusManager.Instance.UpdateBattleScore();
        UpdatePlayerData(false);
        SaveUserData(showMessage: false);
    }

    UserData? ReadRecord(string name, string? json)
    {
        // Records without a reader of their own have their fields filled by name.
        UserData Load<T>(Func<TypedRow, T>? read = null) where T : UserData, new()
        {
            if (json is null)
                return new T().Create(name);

            var row = TypedRow.Parse(name, json);
            if (read is not null)
                return read(row);

            var record = TypedRowConverter.Read<T>(row);
            record.tableName = name;
            record.RegistData(row);
            return record;
        }

        return name switch
        {
            TableName.Player => Load(row => new PlayerData(name, row)),
            TableName.Growth => Load<GrowthLevelData>(),
            TableName.GrowthUpgrade => Load<GrowthUpgradeData>(),
            TableName.GrowthHigh => Load<GrowthHighData>(),
            TableName.GrowthRune => Load<GrowthRuneData>(),
            TableName.GrowthOption => Load(row => new GrowthOptionData(name, row)),
            TableName.Coin => Load(row => new CoinData(name, row)),
            TableName.CoinUse => Load(row => new CoinUseData(name, row)),
            TableName.Stage => Load<StageData>(),
            TableName.Weapon or TableName.Core or TableName.Ring or TableName.Costume => Load<EquipmentData>(),
            TableName.Skill => Load(row => new SkillData(name, row)),
            TableName.PeriodData => Load(row => new PeriodData(name, row)),
            TableName.StageMissionData => Load(row => new StageMissionData(name, row)),
            TableName.GachaData => Load<GachaData>(),
            TableName.Pet => Load<PetData>(),
            TableName.Pass => Load(row => new PassData(name, row)),
            TableName.Shop => Load(row => new ShopData(name, row)),
            TableName.Attendance => Load<AttendanceData>(),
            TableName.Avatar => Load<AvatarData>(),
            TableName.Mission => Load<MissionData>(),
            TableName.RewardHistory => Load<RewardHistoryData>(),
            TableName.Rank => Load<RankData>(),
            TableName.BuffData => Load(row => new BuffData(name, row)),
            TableName.Artifact => Load<ArtifactData>(),
            TableName.FriendsData => Load(row => new FriendsData(name, row)),
            TableName.KnightParts => Load(row => new KnightPartsData(name, row)),
            _ when GetEventId(name) > 0 => Load(row => new EventData(name, row)),
            _ => null,
        };
    }

    /// <summary>Mends what the game tables, or a dated repair, have made wrong in a stored row.</summary>
    void Repair(UserData record, long lastUpdate)
    {
        if (record is EventData && IsFromEarlierEdition(GetEventId(record.tableName), lastUpdate))
        {
            eventResetIds.Add(GetEventId(record.tableName));
            return;
        }

        // A training row that was only realigned goes out with its next purchase.
        var changed = record.Reconcile() && record is not (GrowthLevelData or GrowthUpgradeData or GrowthHighData);
        changed |= record switch
        {
            GrowthLevelData training => LowerOverflowedLevels(training),
            CoinData coins =>
                RefillTickets(coins, Chart.CostType.CostumeStageTicket, "CostumeMTL_Reset_Date", lastUpdate)
                | RefillTickets(coins, Chart.CostType.DefenseStageTicket, "DefenseStageTicket_Reset_Date", lastUpdate),
            MissionData missions => RepairGuide(missions, lastUpdate),
            _ => false,
        };
        if (changed)
            record.SaveData();
    }

    /// <summary>What follows the load of a record, whether it was stored or is new.</summary>
    void Settle(UserData record, long lastUpdate)
    {
        switch (record)
        {
            case PlayerData:
                ACManager.Instance.SetTimeZone();
                break;
            case StageData stages:
                stages.SelectedNormalStage = Math.Min(stages.SelectedNormalStage, stages.NormalStage);
                break;
            case SkillData:
                // The refund goes into the wallet, which may not be loaded yet.
                isSkillResetDue = WasWrittenBefore("Skill_Upgrade_Reset_Date", lastUpdate);
                break;
            case PeriodData:
                CheckRewardBuffMaxLevel();
                InitOfflineRewardInfo();
                break;
            case ShopData shop:
                shop.CheckReceiveMonthly();
                break;
        }
    }

    bool WasWrittenBefore(string dateKey, long lastUpdate) =>
        lastUpdate > 0 && lastUpdate < (long)GetConstValue(dateKey);

    bool IsFromEarlierEdition(int eventId, long lastUpdate) =>
        lastUpdate > 0 && lastUpdate < GetEventEditionStart(eventId);

    bool RefillTickets(CoinData coins, Chart.CostType ticket, string dateKey, long lastUpdate)
    {
        if (!WasWrittenBefore(dateKey, lastUpdate))
            return false;

        coins.SetValue(ticket, GetDefaultCostValue(ticket));
        return true;
    }

    bool LowerOverflowedLevels(GrowthLevelData training)
    {
        var overflowed = GetGrowthLevelupDatas().FindAll(stat => stat.level > stat.info.Max_Stat_Level_Count);
        foreach (var stat in overflowed)
        {
            var max = stat.info.Max_Stat_Level_Count;
            var excess = stat.level - max;
            training.SetLevel(stat.id, excess + 100 > max ? excess + 10 : excess + 100);
        }

        return overflowed.Count > 0;
    }

    bool RepairGuide(MissionData missions, long lastUpdate)
    {
        var guide = Rows<Chart.GuideMissionInfo>(Chart.TableName.GuideMission);
        var isStuck = missions.GuideIdx == StuckGuideIdx && WasWrittenBefore("GuideMission_Update_Tick", lastUpdate);
        if (isStuck)
            missions.GuideIdx = guide.Max(step => step.Sort_Index) + 1;

        if (missions.GuideCount.Length == guide.Length)
            return isStuck;

        missions.GuideCount = new double[guide.Length];
        return true;
    }
}
