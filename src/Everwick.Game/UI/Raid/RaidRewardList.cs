namespace Everwick.Game;

/// <summary>The steps of a chapter, each with what its clear can give.</summary>
public sealed partial class RaidRewardList() : CustomList<RaidRewardList.Data>(() => new RaidRewardListItem(), scrolls: true)
{
    public sealed class Data
    {
        public int step;
        public List<CostItem.Data> rewards = [];
    }
}
