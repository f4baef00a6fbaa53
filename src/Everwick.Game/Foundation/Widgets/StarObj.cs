namespace Everwick.Game;

/// <summary>A row of up to five stars.</summary>
public sealed class StarObj : Widget
{
    readonly Image[] starObjs;

    public StarObj(float starSize = 32)
    {
        starObjs = [.. Enumerable.Range(0, GameManager.TierLength).Select(_ => Kit.Symbol("star", starSize))];
        this.Flowing(Flow.Row).Spaced(-starSize / 10).With(starObjs);
    }

    /// <summary>Shows one star more than <paramref name="showNum"/>.</summary>
    public void Set(int showNum)
    {
        for (var i = 0; i < starObjs.Length; i++)
            starObjs[i].Active = i <= showNum;
    }
}
