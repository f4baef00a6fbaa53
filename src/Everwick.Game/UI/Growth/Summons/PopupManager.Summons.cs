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
}
