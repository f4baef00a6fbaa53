/*
 * Raises the limit of a skill that has reached its level cap, paying with spare copies. Redraw
 * compares the current limit with the next and sets the cost line and button to one of three
 * states: below the cap, limit left, or none left. ClickLevelup acts on the skill's state too, and
 * below the cap it hands over to PopupSkillLevelup. BreakLimit does the spending, then refreshes
 * the panel and reports to the missions.
 */
namespace Everwick.Game;

/// <summary>Spends copies of a skill at its cap on the next limit break.</summary>
public sealed class PopupSkillLimit : SkillPopup
{
    StatAbilityList statList = null!;
    Label costText = null!;
    ButtonUtil limitButton = null!;

    public void ClickLevelup()
    {
        if (!data.IsAtCap)
            HandOver<PopupSkillLevelup>();
        else if (data.count < data.needLimitCount)
            PopupManager.Instance.Toast("Popup/Notice/Skill_Limit/Desc/Skill_Not_Enough");
        else if (data.HasLimitLeft)
            BreakLimit();
    }

    protected override bool IsFor(SkillList.Data skill) => skill.level > 0 && skill.IsAtCap;

    protected override void Redraw()
    {
        base.Redraw();
        // At the last limit there is no next entry, so both sides show the same values.
        var (now, next) = (data.limitInfo, data.nextLimitInfo ?? data.limitInfo);
        ShowLevels(now.Limit, data.maxLimit, $"Max {data.maxLimit.ToLevelString()}");
        statList.UpdateList(
        [
            new() { type = Chart.Stat.Max_Level, value = now.Max_Level, nextValue = next.Max_Level },
            new() { type = now.Limit_Skill, value = now.Limit_Skill_Value, nextValue = next.Limit_Skill_Value },
        ]);

        // The arms are tried in order, so the second is reached only at the cap. With 3 copies of
        // 5 needed it shows "3 / 5".
        var (cost, caption, isPossible) = data switch
        {
            { IsAtCap: false } => (TextManager.Get("Skill/Limit/Btn/Complete"), "Skill/Upgrade/Btn/Level_Up", true),
            { HasLimitLeft: true } =>
                ($"{data.count} / {data.needLimitCount}", "Skill/Limit/Btn/Limit", data.CanBreakLimit),
            _ => (TextManager.Get("Popup/Notice/Skill_Limit/Desc/Max_Level"), "Growth/Btn/Max", false),
        };
        (costText.Text, costText.Color) = (cost, isPossible ? Theme.Text : Theme.Short);
        limitButton.SetText(TextManager.Get(caption));
        limitButton.SetEnable(isPossible);
    }

    protected override Widget Layout() =>
        SkillFrame("Skill/Limit/Btn/Limit",
            Kit.Section("Skill/Name/Next_Limit", Kit.StatLines(out statList, showAll: true)),
            Kit.Section("Skill/Name/Copies", Kit.Heading(out costText).FillX()),
            Kit.Button(out limitButton, ClickLevelup, Theme.Accent).Wide(440).Named("button_levelup"));

    void BreakLimit()
    {
        Hub.LimitupSkill(data.id, (int)data.needLimitCount);
        PlayEffect("SFX_Limit_Up");
        MainPopupSkill.ShowChange();
        PopupManager.Instance.Toast("Skill/Limit/Btn/Complete");
        Report(
            data.limitInfo.Limit, Chart.MissionType.Skill_Limit_Level, Chart.MissionType.Skill_Active_Limit_Level,
            Chart.MissionType.Skill_Passive_Limit_Level, Chart.MissionType.Skill_Limit_Count);
        // Unlike a held level-up, each click is complete in itself, so this follows at once.
        Hub.CompleteLevelup();
    }
}
