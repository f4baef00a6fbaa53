namespace Everwick.Game;

/// <summary>Raises a skill's level, for as long as its button is held, up to the cap of its limit break.</summary>
public sealed partial class PopupSkillLevelup : SkillPopup
{
    const Chart.CostType Currency = Chart.CostType.SkillMTL;

    readonly HoldPurse purse = new(Currency);

    public override void Open()
    {
        base.Open();
        hasCostItem.Set(Currency);
    }

    public void ClickLevelup()
    {
        if (data.IsAtCap)
        {
            if (data.HasLimitLeft)
                HandOver<PopupSkillLimit>();

            return;
        }

        if (!purse.Pay(data.GetLevelupPrice()))
            return;

        Hub.LevelupSkill(data.id);
        PlayEffect();
        MainPopupSkill.ShowChange();
        BattleManager.Existing?.UpdatePlayerCharacterSkill();
        Report(
            data.level, Chart.MissionType.Skill_Level, Chart.MissionType.Skill_Active_Level,
            Chart.MissionType.Skill_Passive_Level, Chart.MissionType.Skill_Level_Count);
    }

    /// <summary>Logs a whole press as one event.</summary>
    public void ClickLevelupComplete()
    {
        Log.Debug($"ClickLevelupComplete  {purse.usedCost}");
        if (purse.Settle() is not { } payment)
            return;

        AnalyticsManager.Instance.Log("log_skill_lvup",
            [("type", (int)data.limitInfo.Skill_Property), ("idx", data.id), ("after_lv", data.level), .. payment]);
        Hub.CompleteLevelup();
    }

    protected override bool IsFor(SkillList.Data skill) => skill.level > 0 && !skill.IsAtCap;

    protected override void Redraw()
    {
        base.Redraw();
        var next = data.IsAtCap ? data.level : data.level + 1;
        ShowLevels(data.level.ToLevelString(), next.ToLevelString(), $"Max {data.limitInfo.Max_Level.ToLevelString()}");
        effect.SetData(data);

        // The figure is the skill's own: an active skill's damage in percent of attack, a passive skill's amount of
        // what it grants. The line is named for that and not for the stat whose look it borrows.
        statName.Text = TextManager.Get(
            data.IsActive ? "Skill/Levelup/Desc/Damage" : data.limitInfo.Passive_Stat_Type.ToString());
        statItem.SetData(new()
        {
            type = Chart.Stat.Attack_Up_Per,
            value = data.GetCurrentSkillCoefficientViewValue(),
            nextValue = data.GetSkillCoefficientViewValue(data.level + 1),

            // The effect text above writes the same figure whole ("145% of your attack"): so does this line.
            decimals = 0,
        });

        needLimitObj.Active = data.IsAtCap && data.HasLimitLeft;
        levelupButton.SetText(TextManager.Get(
            !data.IsAtCap ? "Skill/Upgrade/Btn/Level_Up"
            : data.HasLimitLeft ? "Skill/Limit/Btn/Limit" : "Growth/Btn/Max"));
        levelupButton.SetCost(CostItem.Data.Cost(Currency, data.GetLevelupPrice()));
        levelupButton.cost!.Active = hasCostItem.Active = !data.IsAtCap;
        OnStep();
    }

    // The fight goes on earning behind the dialog.
    protected override void OnStep()
    {
        if (data is not null)
            levelupButton.SetEnable(data.IsAtCap ? data.HasLimitLeft : Hub.HasCost(Currency, data.GetLevelupPrice()));
    }
}
