/*
 * Draws one avatar card with its figure, grade, level and marks. Layout builds every part once and
 * SetData sets each of them on every call, so a card given another avatar keeps nothing from the
 * last one. Level 0 means not owned, which brings up the lock pane and the sleeping pose.
 */
namespace Everwick.Game;

/// <summary>One avatar. Until it is earned it sleeps, under what it takes to wake it.</summary>
public sealed class AvatarListItem : ListItem<AvatarList.Data>
{
    readonly AvatarFigure characterSkeleton = new();
    ItemCell frame = null!;
    Label gradeText = null!, nameText = null!, unlockConditionText = null!;
    Widget lockObj = null!, equipObj = null!, newObj = null!;
    Badge alertObj = null!;

    public override void SetData(AvatarList.Data data)
    {
        base.SetData(data);
        // The grade comes from the first step, whichever step the figure shows, so infos must not
        // be empty.
        var (isOwned, grade) = (data.level > 0, data.infos[0].Grade);
        // Prefers the worn step, then the highest open one, and at least 1. Worn 2 of 3 open steps
        // shows step 2, and with none worn or open it shows step 1.
        characterSkeleton.Wear(data, data.equipmentLimit > 0 ? data.equipmentLimit : Math.Max(data.limit, 1));
        characterSkeleton.Pose(isOwned ? "idle" : "sleep");
        (frame.Grade, frame.Dimmed) = (grade, !isOwned);
        gradeText.Text = GameManager.GetGradeInfo(grade)!.ColoredText;
        frame.TopRight.Text = isOwned ? data.level.ToLevelString() : "";
        nameText.Text = TextManager.Get(data.CurrentInfo.Avatar_Title);

        lockObj.Active = !isOwned;
        unlockConditionText.Text = isOwned ? "" : data.GetCondition(data.limit);
        equipObj.Active = data.equipmentLimit > 0;
        alertObj.Active = data.isAvaliableLimit();
        // The new mark also needs ownership, so a locked card does not show it.
        newObj.Active = isOwned && DataManager.Instance.IsNewAvatar(data.id);
    }

    public override void Focus(bool focus) => frame.Selected = focus;

    protected override Widget Layout()
    {
        Kit.Cell(out frame).Sized(Length.Fill, 360).Padded(8).With(
            characterSkeleton.Sized(272, 248),
            lockObj = Kit.Glass(Kit.Symbol("lock"), Kit.Caption(out unlockConditionText).Colored(Theme.Text).Wrapped())
                .Rounded(Theme.Corner - 8).Tinted(Theme.Ink.Faded(0.6f)).Fill(),
            Kit.Text(out nameText).Outlined().At(Engine.Anchor.Bottom, y: 12),
            Kit.Caption(out gradeText).Outlined().At(Engine.Anchor.TopLeft, 12, 6),
            equipObj = Kit.WornMark().At(Engine.Anchor.Left, x: 8),
            newObj = Kit.NewMark().At(Engine.Anchor.Right, x: 8),
            Kit.Badge(out alertObj));
        return Kit.Pressable(ClickItem, frame);
    }
}
