/*
 * Gives one property of a bone's pose at a moment of a clip. ValueAt finds the two keys around the
 * time, and Shape bends the fraction between them by the later key's approach. Apply then
 * overwrites its own property and leaves the others, so a bone's curves can be applied in turn to
 * one pose.
 */
namespace Everwick.Engine;

/// <summary>The keyframes of one property of one bone.</summary>
sealed class Curve(Curve.Property property, Curve.Key[] keys)
{
    public enum Property { Move, Turn, Scale, Alpha }

    /// <summary>How a value travels from the key before.</summary>
    public enum Approach { Smooth, Line, In, Out, Back, Step }

    public readonly record struct Key(float Time, Vector2 Value, Approach Approach);

    public bool Turns => property == Property.Turn;

    /// <summary>Whether the value changes at all, rather than holding one pose for the whole clip.</summary>
    public bool Varies => Array.Exists(keys, key => key.Value != keys[0].Value);

    public void Apply(float time, ref BonePose pose)
    {
        var value = ValueAt(time);
        pose = property switch
        {
            Property.Move => pose with { Move = value },
            Property.Turn => pose with { Turn = value.X },
            Property.Scale => pose with { Scale = value },
            _ => pose with { Alpha = value.X },
        };
    }

    Vector2 ValueAt(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
        {
            if (time >= keys[i].Time)
                continue;

            // Times must rise strictly, as the gap between them is the divisor. Between keys at 0
            // and 2 seconds, 0.5 gives the fraction 0.25, which Smooth makes 0.156.
            var (from, to) = (keys[i - 1], keys[i]);
            return Vector2.Lerp(from.Value, to.Value, Shape(to.Approach, (time - from.Time) / (to.Time - from.Time)));
        }

        return keys[^1].Value;
    }

    static float Shape(Approach approach, float t)
    {
        var left = 1 - t;
        // Back overshoots: half-way it gives 1.0875. Step holds the earlier value until the next
        // key's time.
        return approach switch
        {
            Approach.Smooth => t * t * (3 - 2 * t),
            Approach.In => t * t,
            Approach.Out => 1 - left * left * left,
            Approach.Back => 1 - left * left * (2.7f * left - 1.7f),
            Approach.Step => 0,
            _ => t,
        };
    }
}
