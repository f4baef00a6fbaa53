namespace Everwick.Engine;

/// <summary>The round footprint of its parent, which trigger areas notice while it is shown.</summary>
public sealed class Body(float radius) : Node
{
    Node? lookedUnder;

    /// <summary>The layers that this body is on, a bit for each.</summary>
    public int Layers { get; init; } = 1;

    public BodyKind Kind { get; set; }

    /// <summary>No push takes it out of this, or further out.</summary>
    public Bounds? Limits { get; set; }

    /// <summary>Where the body stood, and how large it was, when the step's moving was over.</summary>
    internal Vector2 Centre { get; private set; }

    internal float Reach { get; private set; }

    /// <summary>The stretch of the x axis that the body covered when it was last measured or settled.</summary>
    internal float Left { get; private set; }

    internal float Right { get; private set; }

    /// <summary>The last step of its space that found it in the order of left edges.</summary>
    internal long SweptAt { get; set; }

    internal void Measure()
    {
        (Centre, Reach) = (WorldPosition, radius * MathF.Abs(Parent!.Scale.X));
        Settle();
    }

    /// <summary>Takes where it now stands into its stretch of the x axis.</summary>
    internal void Settle() => (Left, Right) = (Centre.X - Reach, Centre.X + Reach);

    internal void Push(Vector2 shift)
    {
        if (Limits is var (min, max))
            shift = Vector2.Clamp(Centre + shift, Vector2.Min(min, Centre), Vector2.Max(max, Centre)) - Centre;

        Centre += shift;
        Parent!.Position += shift;
    }

    /// <summary>Its place in the crowd that was last parted.</summary>
    internal int CrowdIndex { get; set; }

    /// <summary>Whether another body has stood on its node beside it, whose pushes move the node too.</summary>
    internal bool MayShareNode { get; private set; }

    /// <summary>Takes where a parting of copies left it and its node.</summary>
    internal void Moved(Vector2 centre, Vector2 place)
    {
        (Centre, Parent!.Position) = (centre, place);
        Settle();
    }

    /// <summary>Rises with each showing, so that areas report bodies in the order they appeared.</summary>
    internal long ShownOrder { get; private set; }

    /// <summary>
    /// Marks this body and the shown ones beside it as sharing a node, when it is shown and whenever its node has
    /// changed since it last looked. A mark is never taken back: it only costs a look at the siblings.
    /// </summary>
    internal void LookForTwins()
    {
        if (Parent == lookedUnder)
            return;

        lookedUnder = Parent;
        foreach (var sibling in Parent!.Children)
        {
            if (sibling is Body { IsShown: true } twin && twin != this)
                (MayShareNode, twin.MayShareNode) = (true, true);
        }
    }

    protected override void OnShown()
    {
        lookedUnder = null;
        LookForTwins();
        var space = PhysicsSpace.Current;
        ShownOrder = space.NextShownOrder();
        space.Bodies.Add(this);
    }

    protected override void OnHidden() => PhysicsSpace.Existing?.Bodies.RemoveSame(this);
}
