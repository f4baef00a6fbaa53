/*
 * Shows one potential slot as a pressable card. Layout builds the card and fills the fields, so it
 * has to run before SetData writes to them. SetData takes grade text and colour from GameManager,
 * the stat's value from the slot itself, and the range from the potential table through Range. A
 * press goes to ClickItem, and the end of the presses to PressComplete.
 */
namespace Everwick.Game;

/// <summary>One potential slot: its grade, stat, value and range, and whether it is kept on a re-roll.</summary>
/// <param name="height">Lower in the lobby, where the slots only show.</param>
public sealed class KnightPartsPotenListItem(float height = 96) : ListItem<KnightPartsPotenList.Data>
{
    static readonly Color frameColorDefault = Color.Clear;

    Box listFrame = null!;
    Box gradeFrame = null!;
    Label gradeText = null!;
    Label typeText = null!;
    Label valueText = null!;
    Label rangeText = null!;
    Widget lockObj = null!;
    Widget unlockObj = null!;

    static Color frameColorLock => Theme.Gold;

    public override void SetData(KnightPartsPotenList.Data data)
    {
        base.SetData(data);
        var grade = GameManager.GetGradeInfo(data.grade);
        // A grade without an entry gives a grey pill with no text instead of failing.
        gradeFrame.Color = grade?.color ?? Theme.Disabled;
        gradeText.Text = grade?.text ?? "";
        typeText.Text = TextManager.Get(data.stat.ToString());
        valueText.Text = data.value.ToStatString(data.stat);
        rangeText.Text = Range(data);
        (lockObj.Active, unlockObj.Active) = (data.isLock, !data.isLock);
        // The card has its border at all times, and an unlocked slot only makes it clear.
        listFrame.BorderColor = data.isLock ? frameColorLock : frameColorDefault;
    }

    /// <summary>Asks for the stats to be summed again once the presses have ended.</summary>
    public void PressComplete() => DataManager.Instance.CompleteLevelup();

    protected override Widget Layout() =>
        new ButtonUtil(ClickItem) { completeCallback = PressComplete }.FillX().High(height).With(
            listFrame = Kit.Card(
                gradeFrame = Kit.Pill(Kit.Caption(out gradeText).Colored(Theme.Text).Outlined()).Padded(8).Wide(176),
                Kit.Column(Kit.Text(out typeText).Left(), Kit.Caption(out rangeText).Left()).Spaced(0),
                Kit.Text(out valueText).Snug(),
                lockObj = Kit.Symbol("lock", 56).Hidden(),
                unlockObj = new Image(Sprite.Load("Graphic/UI/unlock")) { Alpha = 0.45f }.Sized(56))
            .Edged(frameColorDefault, 4).Padded(24, 0).Fill());

    static string Range(KnightPartsPotenList.Data data)
    {
        // Possesion_Value holds the bounds between grades, so grade g runs from entry g - 1 to
        // entry g. With values 1, 3, 6, grade 2 reads "3~6" and the highest grade with a range is
        // 2. Grade 0, a grade past the end or an unknown potenId gives an empty text.
        var row = Array.Find(DataManager.Instance.Rows<Chart.KnightPartsPotenInfo>(Chart.TableName.KnightPartsPoten),
            each => each.KnightPartsPotenTable_Id == data.potenId);
        if (row is null || data.grade < 1 || data.grade >= row.Possesion_Value.Length)
            return "";

        var format = DataManager.Instance.GetPossesionInfo(data.stat) is { Mark_Percent: true }
            ? "({0}%~{1}%)"
            : "({0}~{1})";
        return string.Format(format, row.Possesion_Value[data.grade - 1].ToInvariant(),
            row.Possesion_Value[data.grade].ToInvariant());
    }
}
