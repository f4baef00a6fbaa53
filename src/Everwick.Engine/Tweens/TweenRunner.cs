namespace Everwick.Engine;

/// <summary>Advances a world's tweens.</summary>
sealed class TweenRunner
{
    readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public void Step(TimeState time)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i].IsPlaying)
                tweens[i].Step(time);
        }

        tweens.RemoveAll(static tween => !tween.IsPlaying);
    }

    public bool Moves(Node node) => tweens.Exists(tween => tween.IsPlaying && tween.Belongs(node));

    /// <summary>Ends the tweens of one node, or all. Those that a completion starts meanwhile live on.</summary>
    public void Kill(Node? node, bool complete)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (node is not null && !tweens[i].Belongs(node))
                continue;

            if (complete)
                tweens[i].Complete();
            else
                tweens[i].Kill();
        }
    }
}
