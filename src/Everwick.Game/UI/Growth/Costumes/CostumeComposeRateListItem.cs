namespace Everwick.Game;

/// <summary>The odds of composing pieces of one grade, without the paid boost and with it.</summary>
public sealed class CostumeComposeRateListItem : ListItem<Chart.CostumeCombineInfo>
{
    Label gradeText = null!;
    Label resultText = null!;
    Label payResultText = null!;

    /// <summary>The chances to stay at a grade and to rise to the next, each in its grade's colour.</summary>
    public static string Odds(int grade, float[] percents, string separator) =>
        string.Join(separator, new[] { grade, grade + 1 }.Select(result => RichText.Colored(
            $"{GameManager.GetGradeInfo(result)!.text} : {percents[result - 1].ToInvariant()}%", Theme.Grade(result))));

    public override void SetData(Chart.CostumeCombineInfo data)
    {
        base.SetData(data);
        gradeText.Text = GameManager.GetGradeInfo(data.Grade)!.ColoredText;
        resultText.Text = Odds(data.Grade, data.Grade_Percent, "  ");
        payResultText.Text = Odds(data.Grade, data.Pay_Percent, "  ");
    }

    protected override Widget Layout() =>
        Kit.Card(
            Kit.Text(out gradeText).Aligned(Engine.Anchor.Left).Wide(200),
            Kit.Column(
                Kit.Row(Kit.Caption("Bag/Equipment/Costume/Combine/Plain"), Kit.Caption(out resultText).Right()),
                Kit.Row(Kit.Caption("Bag/Equipment/Costume/Combine/Rate_Up"), Kit.Caption(out payResultText).Right()))
                .Spaced(8)).Padded(24, 16);
}
