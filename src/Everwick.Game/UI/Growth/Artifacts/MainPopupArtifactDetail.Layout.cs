/*
 * Builds the widget tree of the artifact tab and holds the fields that the rest of the class
 * writes to. The top card stacks the selected artifact's panel with a hint, and UpdateDetail shows
 * one of the two. Below it come the category tabs, the list for the chosen category, and the
 * overleaf with the total stats, which ClickStat opens and ClickCloseStat hides.
 */
namespace Everwick.Game;

partial class MainPopupArtifactDetail
{
    readonly CustomList<ArtifactItem.Data> artifactList = new(() => new ArtifactItem(176), columns: 5, scrolls: true);
    /// <summary>
    /// With inList false this cell has no press handler and its badge stays off, as it only mirrors
    /// the selection.
    /// </summary>
    readonly ArtifactItem currentItem = new(176, inList: false);
    TabButtonParent tab = null!;
    Badge winAlert = null!, loseAlert = null!;
    Widget currentSelectItemObj = null!, noneSelectItemObj = null!, rateObj = null!;
    Box statObj = null!;
    GrowthBurst burst = null!;
    Label nameText = null!, descText = null!, rateText = null!, copiesText = null!;
    StatAbilityListItem statItem = null!;
    StatAbilityList statList = null!;
    ButtonUtil levelupButton = null!, sellButton = null!;

    /// <summary>
    /// The out arguments and inline assignments fill the fields while the tree is built, so this
    /// has to run before the constructor body touches tab.
    /// </summary>
    protected override Widget Layout() =>
        Kit.Column(
            Kit.Card(
                currentSelectItemObj = Selected(),
                noneSelectItemObj = Kit.Row(
                    Kit.Emblem("scroll"), Kit.Paragraph("Bag/Artifact/Desc/Hint").Dim().Inset(right: 40)))
                .High(400),
            Kit.Row(
                Kit.Tabs(out tab, SwitchPage,
                    Kit.Tab((int)Chart.ArtifactCategory.Win, "Bag/Artifact/Tab/Win").Named("tab_day")
                        .With(Kit.Badge(out winAlert)),
                    Kit.Tab((int)Chart.ArtifactCategory.Lose, "Bag/Artifact/Tab/Lose").Named("tab_night")
                        .With(Kit.Badge(out loseAlert)))
                    .Secondary(),
                Kit.Button("Bag/Artifact/Btn/Total", ClickStat, Theme.Sky).High(88).Named("button_total")),
            Kit.Well(artifactList.Named("artifact_list")).Padded(0).FillY(),
            Kit.Overleaf(
                out statObj, "Bag/Artifact/Btn/Total", ClickCloseStat, Kit.StatLines(out statList, scrolls: true)))
        .Fill().Named("bg_artifact");

    /// <summary>
    /// Both sellButton and levelupButton sit in this row, and ShowSelected activates exactly one of
    /// them.
    /// </summary>
    Widget Selected() =>
        Kit.Row(
            Kit.Column(burst = new GrowthBurst(currentItem, haloSize: 280), Kit.Caption(out copiesText)).Spaced(32)
                .Wide(248),
            Kit.Column(
                Kit.Column(Kit.Heading(out nameText).Left(), Kit.Caption(out descText).Left()).Spaced(4),
                Kit.Well(Kit.StatLine(out statItem)),
                Kit.Row(
                    rateObj = Kit.Column(
                        Kit.Caption("Bag/Artifact/Desc/Rate").Left(),
                        Kit.Heading(out rateText).Colored(Theme.Gold).Left()).Spaced(0),
                    Kit.LevelButton(out levelupButton, ClickLevelup).Wide(320),
                    Kit.PriceButton(out sellButton, "Bag/Artifact/Btn/Sell", ClickSell, Theme.Gold).Wide(320)
                        .Named("button_sell"))
                    .Gathered(Engine.Anchor.Right)).Spaced(24));
}
