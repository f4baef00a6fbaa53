namespace Everwick.Game;

/// <summary>A grid of rewards, each of which appears after its own delay.</summary>
public sealed partial class GachaRewardList : CustomList<GachaRewardList.Data>
{
    const int PerLine = 5;
    const float Rim = 24;

    public GachaRewardList() : base(() => new GachaRewardListItem(), PerLine, scrolls: true)
    {
        listParent.Gathered(Engine.Anchor.Center);
        scroll!.Padding = new(Theme.Gap, Rim);
    }

    /// <summary>Becomes as high as this many rewards need, and scrolls beyond a number of lines.</summary>
    public void MakeRoom(int count, int maxLines)
    {
        var lines = Math.Clamp((count + PerLine - 1) / PerLine, 1, maxLines);
        Height = lines * (Theme.CellSize + Theme.Gap) - Theme.Gap + 2 * Rim;
    }

    public int BestRevealedGrade()
    {
        var best = 0;
        foreach (var row in listItems)
        {
            if (row is GachaRewardListItem { Active: true, IsRevealed: true })
                best = Math.Max(best, row.data.grade);
        }

        return best;
    }

    public void SkipDelay() => listItems.ForEach(row => ((GachaRewardListItem)row).SkipDelay());
}
