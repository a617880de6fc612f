using System.Numerics;

namespace TrainGame.Engine.Rendering;

public static partial class MeshFactory
{
    /// <summary>
    /// Sweeps a cross-section along a path: rails, sleepers, kerbs, road strips. Profile points
    /// are (x right, y up) in the plane across the path, the right hand being
    /// up × direction of travel. Each profile edge is shaded flat across and smoothly along the
    /// path. A closed profile faces outward whichever way it is listed; an open one faces the
    /// left of the direction it is listed in, so a strip listed from left to right faces up.
    /// <paramref name="capEnds"/> closes the ends of a closed, convex profile.
    /// </summary>
    public static Mesh Sweep(IReadOnlyList<Vector2> profile, IReadOnlyList<Vector3> path, bool closedProfile,
        Color? color = null, bool capEnds = false, Vector3? up = null)
    {
        if (profile.Count < 2) throw new ArgumentException("a profile needs two points or more", nameof(profile));
        if (path.Count < 2) throw new ArgumentException("a path needs two points or more", nameof(path));
        var frames = Frames(path, up ?? Vector3.UnitY);
        var b = new MeshBuilder { Color = color ?? Color.White };
        int edges = closedProfile ? profile.Count : profile.Count - 1;
        bool flip = closedProfile && SignedArea(profile) > 0;
        for (int e = 0; e < edges; e++)
        {
            var p0 = profile[e];
            var p1 = profile[(e + 1) % profile.Count];
            var d = p1 - p0;
            var n2 = Vector2.Normalize(flip ? new Vector2(d.Y, -d.X) : new Vector2(-d.Y, d.X));
            int first = b.VertexCount;
            foreach (var f in frames)
            {
                var normal = f.Right * n2.X + f.Up * n2.Y;
                b.AddVertex(f.Place(p0), normal);
                b.AddVertex(f.Place(p1), normal);
            }
            for (int i = 0; i < frames.Length - 1; i++)
            {
                int a = first + i * 2;
                b.AddQuad(a, a + 1, a + 3, a + 2);
            }
        }
        if (closedProfile && capEnds)
        {
            SweepCap(b, profile, frames[0], -frames[0].Forward);
            SweepCap(b, profile, frames[^1], frames[^1].Forward);
        }
        return b.Build("sweep");
    }

    readonly record struct PathFrame(Vector3 Origin, Vector3 Forward, Vector3 Right, Vector3 Up)
    {
        public Vector3 Place(Vector2 p) => Origin + Right * p.X + Up * p.Y;
    }

    /// <summary>A frame at each path point, its forward along the chord through its neighbours
    /// so corners are shared evenly by the two segments.</summary>
    static PathFrame[] Frames(IReadOnlyList<Vector3> path, Vector3 up)
    {
        var frames = new PathFrame[path.Count];
        var lastRight = Vector3.UnitX;
        for (int i = 0; i < path.Count; i++)
        {
            var chord = path[Math.Min(i + 1, path.Count - 1)] - path[Math.Max(i - 1, 0)];
            var forward = chord.LengthSquared() > 1e-12f ? Vector3.Normalize(chord) : Vector3.UnitZ;
            var right = Vector3.Cross(up, forward);
            right = right.LengthSquared() > 1e-10f ? Vector3.Normalize(right) : lastRight;
            lastRight = right;
            frames[i] = new PathFrame(path[i], forward, right, Vector3.Cross(forward, right));
        }
        return frames;
    }

    static void SweepCap(MeshBuilder b, IReadOnlyList<Vector2> profile, PathFrame frame, Vector3 normal)
    {
        int first = b.VertexCount;
        foreach (var p in profile) b.AddVertex(frame.Place(p), normal);
        for (int i = 1; i < profile.Count - 1; i++) b.AddTriangle(first, first + i, first + i + 1);
    }

    /// <summary>Twice the signed area; positive when the points run anticlockwise (x right, y up).</summary>
    static float SignedArea(IReadOnlyList<Vector2> profile)
    {
        float sum = 0;
        for (int i = 0; i < profile.Count; i++)
        {
            var a = profile[i];
            var c = profile[(i + 1) % profile.Count];
            sum += a.X * c.Y - c.X * a.Y;
        }
        return sum;
    }
}
