using System.Numerics;

namespace TrainGame.Game.Cameras;

/// <summary>
/// Keeps a follow camera out of solid scenery, as a racing game's chase camera does: where the
/// place it wants is inside a platform, a building, a tunnel wall or the ground, or the view from
/// there to what it looks at passes through one, it rises a little; failing that a side view
/// swings to the train's other side (beside a platform it looks from the open side); failing
/// that it pulls in towards what it looks at until the way is clear.
/// </summary>
public static class CameraClearance
{
    /// <summary>Rise tried in steps of this many units, up to <see cref="MaxRise"/>.</summary>
    const float RiseStep = 1f, MaxRise = 4f;

    /// <summary>Pull in by this fraction of the way at a time.</summary>
    const float PullStep = 0.08f;

    /// <summary>Spacing of the checks along the line of sight, in units, and how near the target
    /// the line may run through something (the target itself may stand in a solid's margin).</summary>
    const float SightStep = 0.5f, NearTarget = 1.5f;

    /// <summary>A clear place for a camera that wants <paramref name="wanted"/> and looks at
    /// <paramref name="target"/>; <paramref name="scratch"/> is reused between calls.</summary>
    public static Vector3 Clear(SolidScenery scenery, Vector3 target, Vector3 wanted, List<SolidBox> scratch, bool mayMirror)
    {
        float reach = Vector3.Distance(target, wanted) + MaxRise + 2f;
        scenery.Near(target, reach, scratch);
        if (Sees(scenery, scratch, wanted, target)) return wanted;
        for (float up = RiseStep; up <= MaxRise; up += RiseStep)
            if (Sees(scenery, scratch, wanted + Vector3.UnitY * up, target)) return wanted + Vector3.UnitY * up;
        if (mayMirror)
        {
            var across = wanted - target;
            var mirrored = (target - across) with { Y = wanted.Y };
            if (Sees(scenery, scratch, mirrored, target)) return mirrored;
        }
        for (float k = 1f - PullStep; k > 0f; k -= PullStep)
        {
            var nearer = target + (wanted - target) * k;
            if (Sees(scenery, scratch, nearer, target)) return nearer;
            var raised = nearer with { Y = MathF.Max(nearer.Y, wanted.Y) };
            if (Sees(scenery, scratch, raised, target)) return raised;
        }
        return target + (wanted - target) * PullStep;
    }

    /// <summary>The camera at <paramref name="from"/> is in open air and sees <paramref name="target"/>.</summary>
    public static bool Sees(SolidScenery scenery, IReadOnlyList<SolidBox> boxes, Vector3 from, Vector3 target)
    {
        if (!scenery.IsOpen(from, boxes)) return false;
        float length = Vector3.Distance(from, target);
        var step = (target - from) / MathF.Max(length, 1e-3f);
        for (float s = SightStep; s < length - NearTarget; s += SightStep)
            if (!scenery.IsOpen(from + step * s, boxes)) return false;
        return true;
    }
}
