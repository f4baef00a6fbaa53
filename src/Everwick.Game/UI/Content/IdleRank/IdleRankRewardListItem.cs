/*
 * Draws one band of ranks with the gems it pays. SetData picks between two looks that share the
 * left side of the row, a medal or a line of text, and switches all their parts together so that a
 * reused row can't show both.
 */
namespace Everwick.Game;

/// <summary>A band of the rank rewards: the three best ranks on medals, the rest as ranges.</summary>
public sealed class IdleRankRewardListItem : ListItem<BackendCustom.RankRewardData>
{
    static readonly Color[] Medals = [Theme.Gold, Theme.Grade(1), Theme.Accent];

    Box frameImage = null!;
    Label topRankText = null!;
    Label otherRankText = null!;
    CostItem rewardItem = null!;

    public override void SetData(BackendCustom.RankRewardData data)
    {
        base.SetData(data);
        rewardItem.SetData(CostItem.Data.Cost(Chart.CostType.Gem, data.rewardItemCount));
        var (start, end) = (data.startRank, data.endRank);
        // A medal needs a band of a single rank: 2 to 2 gets one, while 1 to 3 is written as a
        // range.
        var isTop = start == end && start is >= 1 and <= 3;
        (frameImage.Active, topRankText.Active, otherRankText.Active) = (isTop, isTop, !isTop);
        if (isTop)
        {
            // isTop keeps start within 1 to 3, so the index stays within 0 to 2.
            frameImage.Color = Medals[start - 1];
            topRankText.Text = $"{start}";
            return;
        }

        var rank = TextManager.Format("Dungeon/IdleRankStage/Ranking/Desc/User_Rank", start, end);
        // The band 0 to 0 stands for the reward paid to everyone, and must be tested first because
        // it would also match start == end. A band 4 to 4 shows the rank alone; 11 to 20 gets the
        // range text appended.
        otherRankText.Text = (start, end) switch
        {
            (0, 0) => TextManager.Get("Dungeon/IdleRankStage/Ranking/Desc/Total_Reward"),
            _ when start == end => rank,
            _ => rank + TextManager.Format("Dungeon/IdleRankStage/Ranking/Desc/User_Rank_Range", end),
        };
    }

    protected override Widget Layout() =>
        Kit.Card(
            Kit.Stack(
                frameImage = new Box(Theme.Gold, 999).Edged(Theme.Ink, 5).Sized(88).Pinned(Engine.Anchor.Left)
                    .With(topRankText = Kit.Heading(out _).Outlined()),
                otherRankText = Kit.Text(out _).Left()).Sized(360, 96),
            Kit.Spacer(),
            Kit.Reward(out rewardItem, 96)).Padded(Theme.Gap, 8);
}
