using System.Runtime.InteropServices;

namespace Everwick.Engine;

/// <summary>A world's shown bodies and trigger areas. It comes into being with the first of them.</summary>
sealed class PhysicsSpace
{
    /// <summary>
    /// The share of an overlap that one step removes. Less than all of it, so a crowd settles softly.
    /// </summary>
    const float Stiffness = 0.3f;

    readonly List<TriggerArea> sensing = [];
    readonly List<Body> crowd = [];

    public static PhysicsSpace? Existing => World.Current.TryGet<PhysicsSpace>();

    public static PhysicsSpace Current
    {
        get
        {
            if (Existing is null)
                World.Current.Set(new PhysicsSpace());

            return World.Current.Get<PhysicsSpace>();
        }
    }

    public List<Body> Bodies { get; } = [];

    public List<TriggerArea> Areas { get; } = [];

    public void Step()
    {
        crowd.Clear();
        foreach (var body in Bodies)
        {
            body.Measure();
            if (body.Kind != BodyKind.Ghost)
                crowd.Add(body);
        }

        Separate(CollectionsMarshal.AsSpan(crowd));

        // Listeners show and hide areas.
        sensing.Clear();
        sensing.AddRange(Areas);
        foreach (var area in sensing)
        {
            try
            {
                if (area.IsShown)
                    area.Sense(Bodies);
            }
            catch (Exception exception)
            {
                area.Active = false;
                Log.Error(exception, $"A listener of {area} failed");
            }
        }
    }

    static void Separate(Span<Body> bodies)
    {
        for (var i = 0; i < bodies.Length; i++)
        {
            var one = bodies[i];
            foreach (var other in bodies[(i + 1)..])
            {
                var (apart, room) = (other.Centre - one.Centre, one.Reach + other.Reach);
                if (apart.LengthSquared() >= room * room)
                    continue;

                var distance = apart.Length();
                var shift = (distance > 0 ? apart / distance : Vector2.UnitX) * (room - distance) * Stiffness;
                one.Push(-shift * ShareOf(one, other));
                other.Push(shift * ShareOf(other, one));
            }
        }
    }

    /// <summary>How much of the parting is this body's to do. Of two dynamic ones, the smaller does more.</summary>
    static float ShareOf(Body body, Body other) =>
        body.Kind == BodyKind.Solid ? 0 :
        other.Kind == BodyKind.Solid ? 1 :
        other.Reach * other.Reach / (body.Reach * body.Reach + other.Reach * other.Reach);
}
