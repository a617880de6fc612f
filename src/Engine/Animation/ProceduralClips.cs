using System.Numerics;

namespace TrainGame.Engine.Animation;

/// <summary>
/// Ready-made motions for the generic body of <see cref="BodyRig"/> and for simple machines.
/// Limbs swing about their local x axis (forward and back); the body bobs along y. Every clip
/// is an offset from the rest pose, so it fits any body built to the rig's names.
/// </summary>
public static class ProceduralClips
{
    /// <summary>A loop of one stride: legs swing ±<paramref name="legSwing"/> degrees, arms
    /// against them, and the body rises twice per stride.</summary>
    public static AnimationClip Walk(BodyRig rig, float strideSeconds = 1f, float legSwing = 25f, float bob = 0.04f) =>
        Gait("Walk", rig, strideSeconds, legSwing, legSwing * 0.8f, bob, lean: 0f);

    /// <summary>A faster, wider stride with the body leaning into it.</summary>
    public static AnimationClip Run(BodyRig rig, float strideSeconds = 0.5f, float legSwing = 45f, float bob = 0.1f) =>
        Gait("Run", rig, strideSeconds, legSwing, legSwing, bob, lean: 10f);

    /// <summary>Breathing: the body swells slightly and the head looks round now and then.</summary>
    public static AnimationClip Idle(BodyRig rig, float breathSeconds = 2.5f)
    {
        var clip = new AnimationClip("Idle", breathSeconds * 2);
        clip.Animate(rig.Body, AnimatedProperty.LocalScale, Curve3.Smooth(
            new(0, Vector3.One), new(breathSeconds / 2, new Vector3(1.02f, 1.03f, 1.02f)), new(breathSeconds, Vector3.One),
            new(breathSeconds * 1.5f, new Vector3(1.02f, 1.03f, 1.02f)), new(breathSeconds * 2, Vector3.One)));
        if (rig.Head is { } head)
            clip.Animate(head, AnimatedProperty.LocalEuler, Curve3.Smooth(
                new(0, Vector3.Zero), new(breathSeconds * 0.6f, new Vector3(0, 12, 0)), new(breathSeconds, new Vector3(0, 12, 0)),
                new(breathSeconds * 1.5f, new Vector3(0, -8, 0)), new(breathSeconds * 2, Vector3.Zero)));
        return clip;
    }

    /// <summary>Falls over onto its side, faster and faster, dropping by <paramref name="drop"/>
    /// units; plays once and stays down.</summary>
    public static AnimationClip Death(BodyRig rig, float seconds = 0.8f, float drop = 0.3f)
    {
        var clip = new AnimationClip("Death", seconds, ClipWrap.Once);
        clip.Animate(rig.Body, AnimatedProperty.LocalEuler, Curve3.Linear(
            new(0, Vector3.Zero), new(seconds * 0.5f, new Vector3(0, 0, 22)), new(seconds * 0.8f, new Vector3(0, 0, 62)),
            new(seconds, new Vector3(0, 0, 90))));
        clip.Animate(rig.Body, AnimatedProperty.LocalPosition, Curve3.Linear(
            new(0, Vector3.Zero), new(seconds * 0.5f, new Vector3(0, -drop * 0.2f, 0)), new(seconds, new Vector3(0, -drop, 0))));
        foreach (var leg in rig.Legs)
            clip.Animate(leg.Path, AnimatedProperty.LocalEuler, Curve3.Smooth(new(0, Vector3.Zero), new(seconds, new Vector3(-15, 0, 0))));
        return clip;
    }

    /// <summary>A sliding door: "Open" moves the part by <paramref name="offset"/> (local units)
    /// from where it rests closed, "Close" moves it back. Each plays once.</summary>
    public static AnimationClip DoorSlide(string path, Vector3 offset, float seconds, bool open)
    {
        var clip = new AnimationClip(open ? "Open" : "Close", seconds, ClipWrap.Once);
        var (from, to) = open ? (Vector3.Zero, offset) : (offset, Vector3.Zero);
        return clip.Animate(path, AnimatedProperty.LocalPosition, Curve3.Smooth(new(0, from), new(seconds, to)));
    }

    /// <summary>Blades or wheels turning steadily about one local axis (a unit axis:
    /// <see cref="Vector3.UnitX"/>, <see cref="Vector3.UnitY"/> or <see cref="Vector3.UnitZ"/>).</summary>
    public static AnimationClip Spin(string path, Vector3 axis, float revolutionsPerSecond)
    {
        float period = 1f / Math.Max(MathF.Abs(revolutionsPerSecond), 1e-3f);
        var turn = axis * (360f * MathF.Sign(revolutionsPerSecond == 0 ? 1 : revolutionsPerSecond));
        return new AnimationClip("Spin", period).Animate(path, AnimatedProperty.LocalEuler, Curve3.Linear(new(0, Vector3.Zero), new(period, turn)));
    }

    /// <summary>A swing back and forth of ±<paramref name="degrees"/> about a local axis (a crane's boom).</summary>
    public static AnimationClip Swing(string path, Vector3 axis, float degrees, float periodSeconds)
    {
        var clip = new AnimationClip("Swing", periodSeconds);
        return clip.Animate(path, AnimatedProperty.LocalEuler, Curve3.Smooth(
            new(0, -axis * degrees), new(periodSeconds / 2, axis * degrees), new(periodSeconds, -axis * degrees)));
    }

    /// <summary>A gentle loop of growing to <paramref name="scale"/> and back (buttons that ask to be pressed).</summary>
    public static AnimationClip Pulse(string path, float scale = 1.1f, float periodSeconds = 1f)
    {
        var clip = new AnimationClip("Pulse", periodSeconds);
        return clip.Animate(path, AnimatedProperty.LocalScale, Curve3.Smooth(
            new(0, Vector3.One), new(periodSeconds / 2, new Vector3(scale)), new(periodSeconds, Vector3.One)));
    }

    /// <summary>Scales to <paramref name="target"/> (per axis, times the rest scale) and stays
    /// there: a line that shrinks away, a mark that pops in from 0.</summary>
    public static AnimationClip ScaleTo(string name, string path, Vector3 from, Vector3 target, float seconds)
    {
        var clip = new AnimationClip(name, seconds, ClipWrap.Once);
        return clip.Animate(path, AnimatedProperty.LocalScale, Curve3.Smooth(new(0, from), new(seconds, target)));
    }

    static AnimationClip Gait(string name, BodyRig rig, float stride, float legSwing, float armSwing, float bob, float lean)
    {
        var clip = new AnimationClip(name, stride);
        foreach (var leg in rig.Legs) clip.Animate(leg.Path, AnimatedProperty.LocalEuler, SwingCurve(stride, leg.Phase, legSwing));
        foreach (var arm in rig.Arms) clip.Animate(arm.Path, AnimatedProperty.LocalEuler, SwingCurve(stride, arm.Phase, armSwing));
        var up = new Vector3(0, bob, 0);
        clip.Animate(rig.Body, AnimatedProperty.LocalPosition, Curve3.Smooth(
            new(0, Vector3.Zero), new(stride * 0.25f, up), new(stride * 0.5f, Vector3.Zero), new(stride * 0.75f, up), new(stride, Vector3.Zero)));
        if (lean != 0) clip.Animate(rig.Body, AnimatedProperty.LocalEuler, Curve3.Linear(new Keyframe3(0, new Vector3(lean, 0, 0))));
        return clip;
    }

    /// <summary>A swing of ±<paramref name="degrees"/> about x, forward-most at
    /// <paramref name="phase"/> of the stride: a cosine in sixteen straight pieces, close enough
    /// (within 2 % of the swing) for any phase.</summary>
    static Curve3 SwingCurve(float stride, float phase, float degrees)
    {
        const int Pieces = 16;
        var keys = new Keyframe3[Pieces + 1];
        for (int i = 0; i <= Pieces; i++)
        {
            float t = i / (float)Pieces;
            keys[i] = new Keyframe3(t * stride, new Vector3(-degrees * MathF.Cos(2 * MathF.PI * (t - phase)), 0, 0));
        }
        return Curve3.Linear(keys);
    }
}
