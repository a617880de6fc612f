namespace TrainGame.Engine.Animation;

/// <summary>What a curve of a clip drives on its transform.</summary>
public enum AnimatedProperty
{
    /// <summary>Added to the rest position, in the parent's units.</summary>
    LocalPosition,
    /// <summary>Euler angles in degrees, turned within the rest rotation.</summary>
    LocalEuler,
    /// <summary>Multiplies the rest scale per axis.</summary>
    LocalScale,
}

/// <summary>What a clip does at its end.</summary>
public enum ClipWrap
{
    /// <summary>Starts again from the beginning.</summary>
    Loop,
    /// <summary>Holds its last pose and ends.</summary>
    Once,
}

/// <summary>One curve of a clip: <see cref="Path"/> names a descendant of the animated object by
/// child names joined with '/', "" being the object itself.</summary>
public sealed record ClipCurve(string Path, AnimatedProperty Property, Curve3 Curve);

/// <summary>
/// A procedural motion: curves on child transforms found by their path, sampled as offsets from
/// the pose each transform had when it was first animated (its rest pose). Offsets let one walk
/// serve every animal of a rig whatever its proportions, and leave the object's own placement to
/// the movers and tweens. Clips are shared definitions; players keep their own time.
/// </summary>
public sealed class AnimationClip(string name, float length, ClipWrap wrap = ClipWrap.Loop)
{
    readonly List<ClipCurve> curves = [];

    public string Name { get; } = name;

    /// <summary>Length of one pass in seconds.</summary>
    public float Length { get; } = Math.Max(length, 1e-3f);

    public ClipWrap Wrap { get; } = wrap;

    public IReadOnlyList<ClipCurve> Curves => curves;

    /// <summary>Adds a curve; returns the clip so builders can chain.</summary>
    public AnimationClip Animate(string path, AnimatedProperty property, Curve3 curve)
    {
        curves.Add(new ClipCurve(path, property, curve));
        return this;
    }

    /// <summary>Time within the clip for <paramref name="time"/> seconds of playing.</summary>
    public float LocalTime(float time) => Wrap == ClipWrap.Loop ? time % Length : Math.Min(time, Length);

    /// <summary>True when a clip that plays once has reached its end.</summary>
    public bool IsFinishedAt(float time) => Wrap == ClipWrap.Once && time >= Length;
}
