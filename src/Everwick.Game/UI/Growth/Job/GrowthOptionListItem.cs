/*
 * Draws one option slot in one of three states: rolled, empty or closed. SetData derives the state
 * from the stat and the two flags, then shows, colours and fills the widgets that Layout has
 * built, with Range supplying the span of values for the rolled grade. Since SetData may be given
 * another slot, it sets each widget for every state and does not rely on what was drawn before.
 */
namespace Everwick.Game;

/// <summary>
/// One slot of job options: a rolled stat, an empty slot, or one that the job dungeon has yet to open.
/// </summary>
public sealed class GrowthOptionListItem : ListItem<GrowthOptionList.Data>
{
    Box listFrame = null!;
    Box frameSprite = null!;
    Label gradeText = null!;
    Label statText = null!;
    Label rangeText = null!;
    StatAbilityListItem statItem = null!;
    Image statLockObj = null!;
    Box closeObj = null!;
    Label closeText = null!;

    public override void SetData(GrowthOptionList.Data data)
    {
        base.SetData(data);
        var isRolled = data.stat != Chart.Stat.None;
        // The lock flag counts only together with a rolled stat, so an empty slot does not get the
        // gold border.
        var isKept = isRolled && data.isLock;
        (frameSprite.Active, statItem.Active, statLockObj.Active) = (isRolled, isRolled, isRolled);
        (listFrame.BorderColor, statLockObj.Alpha) = isKept ? (Theme.Gold, 1) : (Color.Clear, 0.45f);
        statLockObj.Show(isKept ? "Graphic/UI/lock" : "Graphic/UI/unlock");

        statText.Text = TextManager.Get(isRolled ? data.stat.ToString() : "Growth/Job_Possesion/Option/Info");
        statText.Color = frameSprite.Color = isRolled ? Theme.Grade(data.grade) : Theme.DimText;
        gradeText.Text = GameManager.GetGradeInfo(data.grade)?.text ?? "";
        (rangeText.Text, rangeText.Active) = (isRolled ? Range() : "", isRolled);
        statItem.SetData(new() { type = data.stat, value = data.value });

        // The cover is for empty slots: a rolled one stays visible even if it is flagged as
        // closed.
        closeObj.Active = !isRolled && data.isClose;
        closeText.Text = TextManager.Format(
            "Growth/Job_Possesion/Unlock/JobStage_Step", DataManager.Instance.NeedUnlockOptionSlot(data.idx));
    }

    protected override Widget Layout() =>
        Kit.Pressable(ClickItem,
            listFrame = Kit.Card(
                frameSprite = Kit.Pill(Kit.Caption(out gradeText).Colored(Theme.Text).Outlined()).Padded(8).Wide(176),
                Kit.Column(Kit.Text(out statText).Left(), Kit.Caption(out rangeText).Left()).Spaced(0),
                Kit.StatValues(out statItem).Snug(),
                Kit.Icon(out statLockObj, 56),
                closeObj = Kit.Card(Kit.Symbol("lock", 48), Kit.Text(out closeText).Dim()).Tinted(Theme.Ink).Covering())
            .Edged(Color.Clear, 4).Padded(24, 0).High(92));

    /// <summary>
    /// Needs a grade of at least 1, so SetData calls it for rolled slots only. A grade spans from
    /// its own bound to the next: with bounds 1, 2 and 3, grade 2 gives "(2%~3%)". The top grade
    /// has no next bound, so Math.Min repeats the last one and grade 3 gives "(3%~3%)". A stat
    /// without a row gives an empty text.
    /// </summary>
    string Range()
    {
        var bounds = DataManager.Instance.Rows<Chart.GrowthOptionInfo>(Chart.TableName.JobPossesionGacha)
            .FirstOrDefault(row => row.PossesionList == data.stat)?.Possesion_Value;
        return bounds is null ? "" : $"({bounds[data.grade - 1]}%~{bounds[Math.Min(data.grade, bounds.Length - 1)]}%)";
    }
}
