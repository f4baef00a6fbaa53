namespace Everwick.Engine;

/// <summary>One named motion of a figure.</summary>
public sealed class Clip
{
    readonly Curve[][] curvesByBone;

    internal Clip(string name, float length, float hitTime, Curve[][] curvesByBone)
    {
        Name = name;
        Length = length;
        HitTime = hitTime;
        this.curvesByBone = curvesByBone;
    }

    public string Name { get; }

    /// <summary>In seconds at time scale 1.</summary>
    public float Length { get; }

    /// <summary>When its blow lands or its spell leaves the hand; 0 if it has no such moment.</summary>
    public float HitTime { get; }

    internal bool Turns(int bone) => curvesByBone[bone].Any(curve => curve.Turns);

    /// <summary>Whether the bone itself moves, turns, scales or fades during the clip.</summary>
    internal bool Moves(int bone) => Array.Exists(curvesByBone[bone], curve => curve.Varies);

    internal BonePose Sample(int index, Bone bone, float time, bool loops)
    {
        time -= bone.Lag;
        if (loops)
            time -= MathF.Floor(time / Length) * Length;

        var pose = bone.Rest;
        foreach (var curve in curvesByBone[index])
            curve.Apply(time, ref pose);
        return pose;
    }
}
