using System.Numerics;

namespace TrainGame.Game.Cameras;

/// <summary>A box of solid scenery: its centre, the horizontal direction its length runs along
/// (a unit vector) and its half sizes across, up and along, in world units.</summary>
public readonly record struct SolidBox(Vector3 Center, Vector3 Along, Vector3 HalfSize)
{
    /// <summary>Farthest the box reaches from its centre along the ground.</summary>
    public float Reach => MathF.Sqrt(HalfSize.X * HalfSize.X + HalfSize.Z * HalfSize.Z);

    public bool Holds(Vector3 point)
    {
        var d = point - Center;
        float along = d.X * Along.X + d.Z * Along.Z;
        float across = d.X * Along.Z - d.Z * Along.X;
        return MathF.Abs(across) <= HalfSize.X && MathF.Abs(d.Y) <= HalfSize.Y && MathF.Abs(along) <= HalfSize.Z;
    }
}

/// <summary>The solid scenery of a level as the cameras see it: platforms, station buildings and
/// canopies, tunnel walls and roofs as boxes, and the ground's height.</summary>
public sealed class SolidScenery
{
    /// <summary>How far above the ground a camera must stay, in units.</summary>
    public const float GroundClearance = 0.8f;

    public List<SolidBox> Boxes { get; } = [];

    /// <summary>The ground's height at a place (x, z); none where the level has no ground model.</summary>
    public Func<float, float, float>? GroundAt { get; set; }

    /// <summary>The point stands in open air: above the ground and outside every box of <paramref name="boxes"/>.</summary>
    public bool IsOpen(Vector3 point, IReadOnlyList<SolidBox> boxes)
    {
        if (GroundAt is { } ground && point.Y < ground(point.X, point.Z) + GroundClearance) return false;
        // An index loop: the cameras ask this dozens of times a frame, and foreach over the
        // interface would box an enumerator each time.
        for (int i = 0; i < boxes.Count; i++)
            if (boxes[i].Holds(point)) return false;
        return true;
    }

    public bool IsOpen(Vector3 point) => IsOpen(point, Boxes);

    /// <summary>Fills <paramref name="into"/> with the boxes within <paramref name="radius"/> of <paramref name="around"/> on the ground.</summary>
    public void Near(Vector3 around, float radius, List<SolidBox> into)
    {
        into.Clear();
        foreach (var box in Boxes)
        {
            var d = box.Center - around;
            d.Y = 0f;
            if (d.Length() <= radius + box.Reach) into.Add(box);
        }
    }
}
