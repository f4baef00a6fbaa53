namespace Everwick.Game;

public sealed partial class StageSelectList : CustomList<StageSelectList.Data>
{
    /// <param name="isNormal">
    /// A chapter of the road, all in view; otherwise a dungeon's stages in one scrolling line.
    /// </param>
    public StageSelectList(bool isNormal)
        : base(() => new StageSelectListItem(isNormal), isNormal ? 5 : 0, scrolls: true)
    {
    }

    /// <summary>Brings a stage near the start of the view. One that isn't listed changes nothing.</summary>
    public void ScrollTo(int stage)
    {
        var index = GetDatas().FindIndex(row => row.stage == stage);
        var share = currentCount > 2 ? index / (currentCount - 2f) : 0;
        if (index >= 0)
            SetScroll(scroll!.Horizontal ? share : 1 - share);
    }
}
