using System.Numerics;

namespace TrainGame.Game.Content.Sandbox;

/// <summary>
/// Where things are in the sandbox: an oval loop of two straights along x joined by two half
/// circles, a station beside the first straight, flat ground along the line and hills beyond.
/// </summary>
static class SandboxLayout
{
    /// <summary>Length of each straight, in scene units.</summary>
    public const float StraightLength = 120f;

    /// <summary>Radius of the two half circles, in scene units.</summary>
    public const float CurveRadius = 45f;

    /// <summary>Height of the rail tops (the line the train runs on) above the ground, in scene units.</summary>
    public const float RailTop = 0.56f;

    /// <summary>Distance between the rails, in scene units.</summary>
    public const float Gauge = 1.5f;

    /// <summary>The loop's first straight runs at this z, heading +x.</summary>
    public const float FirstStraightZ = -CurveRadius;

    /// <summary>Centre of the platform along the first straight, on the loop's outside.</summary>
    public static readonly Vector3 StationCentre = new(0f, 0f, FirstStraightZ - 3.8f);

    /// <summary>Half the platform's length, in scene units.</summary>
    public const float PlatformHalfLength = 22f;

    /// <summary>Where the front of the train starts, on the first straight.</summary>
    public static readonly Vector3 TrainStart = new(-8f, RailTop, FirstStraightZ);

    /// <summary>Ground plays out to this distance from the centre on each axis, in scene units.</summary>
    public const float GroundExtent = 420f;

    /// <summary>Centre of the touch corner's pad, inside the loop across from the station, where
    /// the chase view looks when the train sets off.</summary>
    public static readonly Vector3 TouchCorner = new(24f, 0f, -30f);

    /// <summary>Half the side of the touch corner's square pad, in scene units.</summary>
    public const float TouchCornerHalfSize = 7f;

    /// <summary>True on the touch corner's pad and a margin round it.</summary>
    public static bool InTouchCorner(float x, float z) =>
        MathF.Abs(x - TouchCorner.X) < TouchCornerHalfSize + 6 && MathF.Abs(z - TouchCorner.Z) < TouchCornerHalfSize + 6;

    public static float LoopLength => 2 * StraightLength + 2 * MathF.PI * CurveRadius;

    /// <summary>Horizontal distance from a point to the loop's centre line, in scene units.</summary>
    public static float DistanceToLoop(float x, float z)
    {
        float dx = MathF.Max(MathF.Abs(x) - StraightLength / 2, 0f);
        return MathF.Abs(MathF.Sqrt(dx * dx + z * z) - CurveRadius);
    }

    /// <summary>True on the station's platform, building and forecourt.</summary>
    public static bool InStationYard(float x, float z) =>
        MathF.Abs(x - StationCentre.X) < PlatformHalfLength + 6 && z < FirstStraightZ && z > StationCentre.Z - 16;
}
