namespace Everwick.Game;

partial class PopupManager
{
    SummonResult? summonResult;

    /// <summary>Plays the level gauge after a draw, for the kinds of summon that have levels.</summary>
    public void ShowSummomnResult(SummonList.Data data, int count)
    {
        if (data.HasLevels)
            (summonResult ??= Overlays.Add(new SummonResult())).ShowResult(data, count);
    }

    public bool IsShowSummonResult() => summonResult is { Active: true };

    /// <summary>
    /// The gauge goes with the draw's result: it lies over the bottom menu, which is in use again once the result is
    /// closed, and the summon card shows the same level.
    /// </summary>
    public void HideSummonResult() => summonResult?.Hide();
}
