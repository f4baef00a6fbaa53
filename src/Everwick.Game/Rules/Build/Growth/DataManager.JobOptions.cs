namespace Everwick.Game;

// Job options: random stat lines in slots that the job dungeon opens, kept in three presets.
public sealed partial class DataManager
{
    Dictionary<int, Chart.JobStageInfo>? jobStagesByIdx;

    /// <summary>The row of the last job stage cleared, which carries all that the dungeon has earned so far.</summary>
    Chart.JobStageInfo? LastClearedJobStage
    {
        get
        {
            var cleared = GetStageIdx(BattleManager.Type.JobStage) - 1;
            return cleared < 1
                ? null
                : Index(ref jobStagesByIdx, Chart.TableName.JobStage, row => row.Idx).GetValueOrDefault(cleared)
                    ?? Rows<Chart.JobStageInfo>(Chart.TableName.JobStage)[^1];
        }
    }

    public int CurrentOptionPreset() => OptionRecord.PresetNumber;

    public int GetCurrentOptionSlot() => LastClearedJobStage?.Unlock_Stat_Slot ?? 0;

    public bool IsCloseOptionSlot(int slot) => slot > GetCurrentOptionSlot();

    /// <summary>The job stage that opens a slot; 0 when none does.</summary>
    public int NeedUnlockOptionSlot(int slot) =>
        Array.Find(Rows<Chart.JobStageInfo>(Chart.TableName.JobStage), row => row.Unlock_Stat_Slot >= slot)?.Idx ?? 0;

    public List<GrowthOptionList.Data> GetOptionDatas(int preset) =>
    [
        .. (OptionRecord.Preset.GetValueOrDefault(preset) ?? []).Select((option, i) =>
            new GrowthOptionList.Data(option) { idx = i + 1, isClose = IsCloseOptionSlot(i + 1) }),
    ];

    /// <summary>Locks or unlocks the option in slot <paramref name="idx"/>, counted from 1.</summary>
    public void LockOption(int preset, int idx)
    {
        var option = OptionRecord.Preset[preset][idx - 1];
        option.isLock = !option.isLock;
        OptionRecord.SaveData();
    }

    /// <summary>Re-rolls every open, unlocked slot of the preset in use.</summary>
    public List<GrowthOptionList.Data> GachaOption()
    {
        var options = GetOptionDatas(CurrentOptionPreset());
        var rolling = options.Count(option => !option.isLock && !option.isClose);
        for (var i = 0; i < GetCurrentOptionSlot(); i++)
        {
            if (i == options.Count)
                options.Add(GachaOptionData(rolling));
            else if (!options[i].isLock)
                options[i] = GachaOptionData(rolling);
            options[i].idx = i + 1;
        }

        OptionRecord.SetOption(
            CurrentOptionPreset(),
            options.Select(option => new User.OptionData(option.stat, option.grade, option.value, option.isLock)));
        var bestGrade = options.Select(option => option.grade).DefaultIfEmpty().Max();
        UpdateMissionCount(Chart.MissionType.Growth_JobStat_Change, 1, bestGrade, sum: true);
        return options;
    }

    /// <summary>Rolls one option, for a re-roll of <paramref name="openSlot"/> slots at once.</summary>
    public GrowthOptionList.Data GachaOptionData(int openSlot)
    {
        // The table is walked from its end, so the first row also takes whatever the chances leave over.
        var rows = Rows<Chart.GrowthOptionInfo>(Chart.TableName.JobPossesionGacha);
        var drawn = Rand.Weighted([.. rows.Select(row => row.Possesion_Percent).Reverse()]);
        var info = drawn < 0 ? rows[0] : rows[^(drawn + 1)];
        return new(info, Math.Max(openSlot, 1)) { stat = info.PossesionList };
    }

    public int GetOptionSetNum(BattleManager.Type type) => OptionRecord.GetPresetNum(type);

    public int GetOptionSetNum() => GetOptionSetNum(RunningBattle ?? BattleManager.Type.Normal);

    public void SetOptionSetNum(BattleManager.Type type, int num) => OptionRecord.SetPresetNum(type, num);

    /// <summary>Switches to a preset. During a normal stage the choice is kept for normal stages.</summary>
    public void ChangeOptionPreset(int preset)
    {
        OptionRecord.PresetNumber = preset;
        if (RunningBattle is null or BattleManager.Type.Normal)
            SetOptionSetNum(BattleManager.Type.Normal, preset);
        StatusManager.Instance.UpdateBattleScore();
    }

    /// <summary>Switches to the preset assigned to a battle that is about to start.</summary>
    public void ChangeOptionPreset(BattleManager.Type type)
    {
        // A battle without a preset of its own takes the one in use, so the road has to keep hold of its own.
        if (type != BattleManager.Type.Normal)
            OptionRecord.DungeonPreset.TryAdd(BattleManager.Type.Normal, OptionRecord.PresetNumber);
        OptionRecord.PresetNumber = GetOptionSetNum(type);
        UIManager.Existing?.RefreshPopup<MainPopupGrowth>();
        StatusManager.Instance.UpdateBattleScore();
    }

    /// <summary>The reward of the job dungeon, plus the options of the preset assigned to the running battle.</summary>
    public double GetGrowthOptionStat(Chart.Stat stat)
    {
        if (LastClearedJobStage is not { } stage)
            return 0;

        double total = 0;
        for (var i = 0; i < stage.Reward_Possesion_Type.Length; i++)
        {
            if (stage.Reward_Possesion_Type[i] == stat)
                total += stage.Reward_Possesion_Value[i];
        }

        if (!OptionRecord.Preset.TryGetValue(GetOptionSetNum(), out var options))
            return total;

        foreach (var option in options)
        {
            if (option.id == stat)
                total += option.value;
        }

        return total;
    }
}
