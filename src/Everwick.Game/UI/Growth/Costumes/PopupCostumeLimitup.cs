/*
 * Offers the next limit break for a piece at its level cap and leads back to the level dialog when
 * the piece is below it. Redraw chooses the caption, the cost line and the button's state, while
 * ClickLimitUp makes its own checks before BreakLimit does the work and reports it.
 */
using static Everwick.Game.Chart.MissionType;

namespace Everwick.Game;

/// <summary>Spends copies of a costume piece at its level cap on its next limit break.</summary>
public sealed class PopupCostumeLimitup : CostumePopup
{
    Label costText = null!;
    ButtonUtil limitButton = null!;

    public void ClickLimitUp()
    {
        if (!data.IsAtCap)
            HandOver<PopupCostumeLevelup>();
        else if (data.count < data.needLimitCount)
            PopupManager.Instance.Toast("Popup/Notice/Skill_Limit/Desc/Skill_Not_Enough");
        else if (data.limit < data.maxLimit)
            BreakLimit();
    }

    protected override bool CanGrow(CostumeList.Data piece) => piece.IsAtCap && piece.limit < piece.maxLimit;

    protected override void Redraw()
    {
        base.Redraw();
        ShowLevels(data.limit, data.maxLimit, $"Max Lv.{data.info.Max_Level}");

        // The first match wins. Below the cap the button is on and offers levels; at the cap with
        // limit 2 of 3 it offers the break, if isAvaliableLimit allows it; at 3 of 3 it reads MAX
        // and is off.
        var (caption, cost, isEnabled) = data switch
        {
            { IsAtCap: false } =>
                (TextManager.Get("Skill/Upgrade/Btn/Level_Up"), TextManager.Get("Skill/Limit/Btn/Complete"), true),
            _ when data.limit < data.maxLimit =>
                (TextManager.Get("Skill/Limit/Btn/Limit"), ((double)data.count).ToCountString(data.needLimitCount),
                    data.isAvaliableLimit()),
            _ => ("MAX", TextManager.Get("Popup/Notice/Skill_Limit/Desc/Max_Level"), false),
        };
        (costText.Text, costText.Color) = (cost, isEnabled ? Theme.Text : Theme.Short);
        limitButton.SetText(caption);
        limitButton.SetEnable(isEnabled);
    }

    protected override Widget Layout() =>
        Frame("Skill/Limit/Btn/Limit",
            Kit.Column(
                Kit.Section("Bag/Limit/Desc/Copies", Kit.Heading(out costText)),
                Kit.Button(out limitButton, ClickLimitUp, Theme.Magic).Wide(400).Named("button_limit")).Spaced(24));

    void BreakLimit()
    {
        // Taken before the hub is called, because the log sets the earlier count and the copies
        // spent beside the count left afterwards.
        var (before, spent) = (data.count, data.needLimitCount);
        // Null means that no break took place, so no sound, mission or log entry follows.
        if (Hub.LimitupCostume(data.id, spent) is not { } piece)
            return;

        PlayEffect("SFX_Limit_Up");
        MainPopupEquipment.Changed();
        PopupManager.Instance.Toast("Skill/Limit/Btn/Complete");

        Hub.ReportLevelup(Costume_Limit_Level, Costume_Limit_Count, (int)piece.parts, piece.limit);
        var mission = ByPart(Costume_Weapon_Limit_Level, Costume_Head_Limit_Level, Costume_Body_Limit_Level);
        Hub.UpdateMissionCount(mission, piece.limit, piece.id, sum: false);
        AnalyticsManager.Instance.Log("log_equip_asc",
            LogType, ("idx", piece.id), ("after_lv", piece.limit), ("used_type", piece.id),
            ("former_quan", before), ("used_quan", spent), ("keep_quan", piece.count));
        // This button has no hold whose end could make this call, so each break makes it itself,
        // after the missions are reported.
        Hub.CompleteLevelup();
    }
}
