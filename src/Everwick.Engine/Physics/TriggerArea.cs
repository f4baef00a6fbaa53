using System.Runtime.InteropServices;

namespace Everwick.Engine;

/// <summary>
/// A circle or a box that follows its node's place, turn and scale and, while shown, reports each body that enters it:
/// once, and again only after that has left. Bodies already inside when it is shown count as entering.
/// </summary>
public class TriggerArea : Node
{
    readonly List<Body> inside = [];

    /// <summary>The same bodies, to ask in one look whether one is inside: an area in a crowd holds hundreds.</summary>
    readonly HashSet<Body> insideOnes = new(ReferenceEqualityComparer.Instance);
    readonly List<Body> entering = [];
    readonly Vector2 halfSize;
    readonly float radius;
    Vector2 lastCentre;

    public TriggerArea(float radius) => this.radius = radius;

    public TriggerArea(Vector2 size) => halfSize = size / 2;

    /// <summary>
    /// Raised at the end of a step, when everything has moved; never inside the call that shows the area.
    /// </summary>
    public event Action<Body>? Entered;

    /// <summary>The layers of the bodies that this area notices.</summary>
    public int Mask { get; set; } = ~0;

    internal void Sense(PhysicsSpace.Nearby nearby)
    {
        var matrix = WorldMatrix;
        var centre = matrix.Translation;
        var (along, across) = (new Vector2(matrix.M11, matrix.M12), new Vector2(matrix.M21, matrix.M22));
        var scale = new Vector2(along.Length(), across.Length());
        if (scale.X == 0 || scale.Y == 0)
            return;

        var shape = new Shape(along / scale.X, across / scale.Y, halfSize * scale, radius * Math.Max(scale.X, scale.Y));
        var extent = shape.HalfWidth;
        var bodies = nearby.Between(Math.Min(lastCentre.X, centre.X) - extent, Math.Max(lastCentre.X, centre.X) + extent);
        foreach (var body in bodies)
        {
            if ((body.Layers & Mask) != 0 && !insideOnes.Contains(body) && Sweeps(shape, lastCentre, centre, body))
                entering.Add(body);
        }

        // Whoever came first is hit first, wherever it stands.
        entering.Sort(static (one, other) => one.ShownOrder.CompareTo(other.ShownOrder));
        inside.AddRange(entering);
        insideOnes.UnionWith(entering);
        var still = CollectionsMarshal.AsSpan(inside);
        var kept = 0;
        foreach (var body in still)
        {
            if (body.IsShown && shape.Touches(centre, body))
                still[kept++] = body;
            else
                insideOnes.Remove(body);
        }

        inside.RemoveRange(kept, inside.Count - kept);

        lastCentre = centre;
        Report();
    }

    protected override void OnShown()
    {
        lastCentre = WorldPosition;
        PhysicsSpace.Current.Areas.Add(this);
    }

    protected override void OnHidden()
    {
        inside.Clear();
        insideOnes.Clear();
        entering.Clear();
        PhysicsSpace.Existing?.Areas.RemoveSame(this);
    }

    /// <summary>
    /// Tests the way that the area came in strides shorter than the body, so that no dash jumps over one.
    /// </summary>
    static bool Sweeps(in Shape shape, Vector2 from, Vector2 to, Body body)
    {
        const int MostStrides = 32;
        var strides = Math.Clamp((int)MathF.Ceiling(Vector2.Distance(from, to) / body.Reach), 1, MostStrides);
        for (var i = strides; i > 0; i--)
        {
            if (shape.Touches(Vector2.Lerp(from, to, (float)i / strides), body))
                return true;
        }

        return false;
    }

    void Report()
    {
        // A listener may hide this area, which empties the list.
        for (var i = 0; i < entering.Count; i++)
        {
            if (entering[i].IsShown)
                Entered?.Invoke(entering[i]);
        }

        entering.Clear();
    }

    /// <summary>A turned box with rounded corners; a circle is one with nothing but its corners.</summary>
    readonly record struct Shape(Vector2 Along, Vector2 Across, Vector2 HalfSize, float Radius)
    {
        /// <summary>How far it reaches to either side of its centre along the x axis.</summary>
        public float HalfWidth => MathF.Abs(Along.X) * HalfSize.X + MathF.Abs(Across.X) * HalfSize.Y + Radius;

        public bool Touches(Vector2 centre, Body body)
        {
            var offset = body.Centre - centre;
            var local = new Vector2(Vector2.Dot(offset, Along), Vector2.Dot(offset, Across));
            var reach = Radius + body.Reach;
            return Vector2.Max(Vector2.Abs(local) - HalfSize, Vector2.Zero).LengthSquared() <= reach * reach;
        }
    }
}
