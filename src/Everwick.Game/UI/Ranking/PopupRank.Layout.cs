namespace Everwick.Game;

partial class PopupRank
{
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

    RankingListItem[] Podium => [rankCharacter1, rankCharacter2, rankCharacter3];

    protected override Widget Layout() =>
        Kit.Dialog("Ranking/Title", Close,
            Kit.Tabs(out tab, SelectTab,
                Kit.Tab(BattleScoreTab, "Ranking/Tab/BattleScore"), Kit.Tab(IdleRankTab, "Ranking/Tab/IdleRank")),
            Kit.Stack(
                battleScoreDescObj = Kit.Caption("Ranking/Desc/BattleScore").Wrapped(),
                remainObj = Kit.Row(Kit.Symbol("clock", 40), Kit.Caption("Ranking/Desc/Reset"),
                    Kit.Text(out remainText).Colored(Theme.Gold))).FillX(),
            podiumObj = Kit.Well(Kit.Row(rankCharacter2.Named("podium_2"), rankCharacter1.Named("podium_1"),
                rankCharacter3.Named("podium_3")).Gathered(Engine.Anchor.Bottom)),
            listObj = Kit.Well(Kit.Stack(
                rankingList.High(560).Named("ranking_list"),
                noRankObj = Kit.Paragraph("Ranking/Desc/None").Dim().Padded(40).Hidden())).Padded(0),
            myRankItem.Named("my_rank"));
}
