/*
 * Builds the tooltip's panel and hands its widgets to the fields through out parameters. The
 * fields are null until Layout has run, so SetData, which writes to them, must come after it.
 */
namespace Everwick.Game;

partial class CostTooltip
{
    ItemCell cell = null!;
    Image skillAttributeImage = null!;
    Label gradeText = null!;
    Label typeText = null!;
    Label nameText = null!;
    Label levelText = null!;
    Label descText = null!;
    /// <summary>
    /// SetData shows this line just when currentCostText has words.
    /// </summary>
    Box lineObj = null!;
    Label currentCostText = null!;
    Label gemFree = null!;
    Label gemPurchase = null!;
    /// <summary>
    /// ShowRefill hides this label's parent to hide both refill labels, so the two need a row that
    /// holds nothing else.
    /// </summary>
    Label dailyChargeText = null!;
    Label dailyChargeRemainText = null!;

    protected override Widget Layout() =>
        Kit.Well(
            Kit.Row(
                Kit.Cell(out cell, 136)
                    .With(Kit.Icon(out skillAttributeImage, 48).Pinned(Engine.Anchor.TopLeft, -8, -8)),
                Kit.Column(
                    Kit.Row(Kit.Caption(out gradeText), Kit.Caption(out typeText).Left()).Spaced(8),
                    Kit.Heading(out nameText).Left(),
                    Kit.Caption(out levelText).Colored(Theme.Gold).Left()).Spaced(4)).Spaced(24),
            Kit.Paragraph(out descText).Dim().Left(),
            Kit.Divider().Out(out lineObj),
            Kit.Text(out currentCostText).Left(),
            Kit.Caption(out gemFree).Left(),
            Kit.Caption(out gemPurchase).Left(),
            Kit.Row(
                Kit.Caption(out dailyChargeText).Left(), Kit.Caption(out dailyChargeRemainText).Colored(Theme.Gold)))
        .Edged(Theme.Edge, 4).Padded(32).Wide(720);
}
