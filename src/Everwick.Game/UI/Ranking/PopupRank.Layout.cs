/*
 * Builds the ranking window and holds the widgets that the rest of the class fills. A click on a
 * tab goes through SelectTab to UpdatePopup, whose replies land in SetRankingData for the podium
 * and list and in SetMyData for the player's own row. The fields marked null! get their widgets
 * while Layout runs, so nothing may read them before it.
 */
namespace Everwick.Game;

partial class PopupRank
{
    const float BoardHeight = 1016;

    readonly RankingList rankingList = new();
    readonly RankingListItem myRankItem = new(isOwn: true);
    readonly RankingListItem rankCharacter1 = new(isPodium: true);
    readonly RankingListItem rankCharacter2 = new(isPodium: true);
    readonly RankingListItem rankCharacter3 = new(isPodium: true);
    TabButtonParent tab = null!;
    Widget remainObj = null!;
    Label remainText = null!;
    Widget battleScoreDescObj = null!;
    Widget podiumObj = null!;
    Widget listObj = null!;
    Widget noRankObj = null!;

    /// <summary>
    /// Index is rank minus one: SetRankingData puts rank 1 into Podium[0]. The layout places them
    /// second, first, third from left to right, so this order must not follow the screen's.
    /// </summary>
    RankingListItem[] Podium => [rankCharacter1, rankCharacter2, rankCharacter3];

    protected override Widget Layout() =>
        Kit.Dialog("Ranking/Title", Close,
            Kit.Tabs(out tab, SelectTab,
                Kit.Tab(BattleScoreTab, "Ranking/Tab/BattleScore"), Kit.Tab(IdleRankTab, "Ranking/Tab/IdleRank")),
            Kit.Stack(
                battleScoreDescObj = Kit.Caption("Ranking/Desc/BattleScore").Wrapped(),
                remainObj = Kit.Row(Kit.Symbol("clock", 40), Kit.Caption("Ranking/Desc/Reset"),
                    Kit.Text(out remainText).Colored(Theme.Gold))).FillX(),
            // Each board fills the same room, however many it ranks, so the window keeps its size from tab to tab.
            Kit.Column(
                podiumObj = Kit.Well(Kit.Row(rankCharacter2.Named("podium_2"), rankCharacter1.Named("podium_1"),
                    rankCharacter3.Named("podium_3")).Gathered(Engine.Anchor.Bottom)),
                listObj = Kit.Well(Kit.Stack(
                    rankingList.FillY().Named("ranking_list"),
                    noRankObj = Kit.Paragraph("Ranking/Desc/None").Dim().Padded(40).Hidden()).FillY()).Padded(0)
                    .FillY()).Sized(Length.Fill, BoardHeight),
            myRankItem.Named("my_rank"));
}
