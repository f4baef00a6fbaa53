/*
 * Turns a press, a drag and a release into a cast through BattleManager. OnPointerDown decides
 * whether the press counts, OnPointerDrag makes it an aim once it has moved far enough, and
 * OnPointerUp casts with or without a direction. The flags isPress and isDrag carry the gesture
 * between them, and EndAim clears both however it ends. OnLateStep draws the aim and refreshes the
 * cooldown and the state text.
 */
namespace Everwick.Game;

/// <summary>Casts an equipped skill on a click, or aims it in slow motion on a drag, and shows its cooldown.</summary>
public sealed class SkillButton : View
{
    const float dragDistance = 32;
    const float AimingTimeScale = 0.1f;

    RadialShade shade = null!;
    Label coolRemainText = null!;
    Label stateText = null!;
    CharacterSkill skill = null!;
    CharacterSkill.State? shownState;
    int? shownTenths;
    Vector2 startPosition;
    Vector2 lastPosition;
    bool isPress;
    bool isDrag;

    protected override bool KeepsDrag => true;

    float Angle => Util.GetAngle(startPosition, lastPosition);

    /// <summary>
    /// For a Point skill the length of the drag counts: 100 units at a rate of 0.5 give 50. Other
    /// skills use their full range however far the drag goes.
    /// </summary>
    float Distance => skill.dragType == CharacterSkill.DragType.Point
        ? Vector2.Distance(startPosition, lastPosition) * GameManager.Instance.skillDistanceRate
        : skill.attackData.range;

    public void SetData(CharacterSkill equipped)
    {
        // A refill with the same skill leaves a running aim alone. With another skill the aim must
        // end, or the release would cast the new one. The nulls below make the late step write
        // both texts again.
        if (equipped != skill)
            EndAim();

        (skill, shownState, shownTenths) = (equipped, null, null);
        OnLateStep();
    }

    protected override void OnPointerDown(Vector2 point)
    {
        // A refused press leaves isPress false, so the drag and the release that follow do
        // nothing.
        if (BattleManager.Existing is not { playerCharacter.isSkill: false } battle || GameManager.Instance.isAuto ||
            !(battle.isBattle || MissionManager.Instance.IsSkillGuide()) || skill.state != CharacterSkill.State.Ready)
        {
            return;
        }

        (startPosition, lastPosition, isPress) = (point, point, true);
        // A skill that can't be aimed is cast on the press itself; the real release then finds
        // isPress false and is ignored.
        if (skill.dragType == CharacterSkill.DragType.None)
            OnPointerUp(point);
    }

    protected override void OnPointerDrag(Vector2 point)
    {
        lastPosition = point;
        // Once past 32 units the drag stays an aim, even if the pointer comes back to its start.
        isDrag |= isPress && Vector2.Distance(startPosition, point) > dragDistance;
    }

    protected override void OnPointerUp(Vector2 point)
    {
        if (!isPress)
            return;

        // Kept aside because EndAim clears isDrag. It leaves the two positions, so Angle and
        // Distance still hold for the cast below.
        var (battle, wasAimed) = (BattleManager.Instance, isDrag);
        EndAim();
        if (MissionManager.Instance.IsSkillGuide())
            battle.PauseBattle(false);

        if (wasAimed)
            battle.Skill(skill.attackData.id, Angle, Distance);
        else
            battle.Skill(skill.attackData.id);
    }

    /// <summary>
    /// A hidden button or a change of focus drops the gesture without casting.
    /// </summary>
    protected override void OnHidden() => EndAim();

    protected override void OnAppFocus(bool focused) => EndAim();

    protected override void OnLateStep()
    {
        if (isDrag)
        {
            Time.Scale = AimingTimeScale;
            BattleManager.Instance.DragSkillButton(skill, Angle, Distance);
        }

        var (cool, state) = (skill.currentCool.Value, skill.state);
        // Without a target or enough MP the slot is shaded whole, whatever the cooldown. Otherwise
        // the shade is the share left: 3 of 12 seconds give 0.25.
        shade.Amount = state is CharacterSkill.State.NoneTarget or CharacterSkill.State.OverMP
            ? 1
            : cool / skill.fullCool;
        // The added 1 keeps a cooldown that rounds to nothing apart from one that is over: 0.04
        // gives 1, and 0 gives 0. The text is rewritten only when this number changes.
        var tenths = cool > 0 ? 1 + (int)MathF.Round(cool * 10) : 0;
        if (tenths != shownTenths)
            (shownTenths, coolRemainText.Text) = (tenths, cool.ToCoolTimeText());

        if (state != shownState)
            (shownState, stateText.Text) = (state, TextManager.Get(KeyOf(state)));
    }

    protected override Widget Layout()
    {
        TakesPointer = true;
        return Kit.Stack(
            // The sweep and the count change every step, the rest of the bar seldom.
            shade = new RadialShade(Theme.Corner - 9).Inset(9, 9, 9, 9).Live(),
            Kit.Heading(out coolRemainText).Outlined().Live().Kept(),
            Kit.Caption(out stateText).Colored(Theme.Text).Outlined().WrappedAtSpaces().Padded(8, 0)
                .At(Engine.Anchor.Bottom, y: 10))
                .Covering();
    }

    static string KeyOf(CharacterSkill.State state) => state switch
    {
        CharacterSkill.State.NoneTarget => "Main/Skill_Slot/Desc/Enemy_Far_Away",
        CharacterSkill.State.Active => "Main/Skill_Slot/Desc/Skill_Using",
        CharacterSkill.State.OverMP => "Main/Skill_Slot/Desc/Mp_Empty",
        _ => "",
    };

    void EndAim()
    {
        // The time scale is touched only if this button was aiming, so hiding an idle one leaves a
        // scale set elsewhere as it is.
        if (isDrag)
        {
            Time.Scale = 1;
            BattleManager.Existing?.skillIndicator.Hide();
        }

        (isPress, isDrag) = (false, false);
    }
}
