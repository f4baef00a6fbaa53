/*
 * Raises an avatar's step once its level is at the cap and the mission is done. Redraw chooses the
 * button's caption, condition text and state, and ClickLimitUp checks the state again before
 * acting. Below the cap the button leads back to PopupAvatarLevelup, which in turn hands over to
 * this dialog at the cap.
 */
namespace Everwick.Game;

/// <summary>Opens an avatar's next step. That costs nothing, but needs the level cap and the step's mission.</summary>
public sealed class PopupAvatarLimitup : AvatarPopup
{
    Label conditionText = null!;
    ButtonUtil limitButton = null!;

    public void ClickLimitUp()
    {
        if (!data.IsAtCap)
        {
            HandOver<PopupAvatarLevelup>();
            return;
        }

        if (!data.isAvaliableLimit())
            return;

        Hub.LimitupAvatar(data.id);
        PlayEffect("SFX_Limit_Up");
        AnalyticsManager.Instance.Log("log_avatar_acsen", ("idx", data.id), ("after_lv", data.limit));
        // Recomputes the battle score after the step has been raised, so that it takes in the new
        // one.
        StatusManager.Instance.UpdateBattleScore();
        MainPopupEquipment.Changed();
    }

    protected override void Redraw()
    {
        base.Redraw();
        // The last entry holds the highest step, so infos must not be empty.
        var top = data.infos[^1].Upgrade_Step;
        ShowLevels(data.limit, top, $"Max Lv.{top}");

        // The order of the arms matters. Below the cap wins first and keeps the button enabled for
        // the hand-over, and the mission is considered only at the cap with a step left.
        var (caption, condition, isEnabled) = data switch
        {
            { IsAtCap: false } => ("Bag/Avatar/Levelup/Btn/Levelup", TextManager.Get("Skill/Limit/Btn/Complete"), true),
            { HasNextStep: false } => ("Bag/Avatar/Levelup/Btn/Max_Level", TextManager.Get("Max Limit"), false),
            _ when !data.IsMissionDone(data.limit) =>
                ("Bag/Avatar/Levelup/Btn/Limit", data.GetCondition(data.limit), false),
            _ => ("Bag/Avatar/Levelup/Btn/Limit", TextManager.Get("Bag/Avatar/Levelup/Info/Max_Levelup"), true),
        };
        conditionText.Text = condition;
        limitButton.SetText(TextManager.Get(caption));
        limitButton.SetEnable(isEnabled);
    }

    protected override Widget Layout() =>
        Frame("Bag/Avatar/Levelup/Btn/Limit",
            Kit.Column(
                Kit.Paragraph(out conditionText).Dim(),
                Kit.Button(out limitButton, ClickLimitUp, Theme.Magic).Wide(400).Named("button_levelup"))
                .Spaced(24).Named("move"));
}
