/*
 * Lays a closed circuit by chaining four curves, each started at the position and heading where
 * the one before it ended. Build makes the pieces, links each to the next, and then has Dress give
 * them their meshes. The curves' scene coordinates serve directly as mesh coordinates under each
 * piece, so the root and the pieces must stay unmoved and unturned.
 */
using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Content.Sandbox;

/// <summary>The loop of track: four pieces (straight, half circle, straight, half circle) whose
/// ends meet, each drawn as ballast, two rails and sleepers, all static.</summary>
static class SandboxTrack
{
    /// <summary>Distance between sleepers along the rail, in scene units.</summary>
    const float SleeperSpacing = 0.9f;
    /// <summary>
    /// Points run across and up from the curve, which lies at rail-top height, so −RailTop brings
    /// the outer edges down to height 0. The strip is left open underneath.
    /// </summary>
    static readonly Vector2[] BallastProfile = [new(-2.4f, -SandboxLayout.RailTop), new(-1.7f, -0.26f), new(1.7f, -0.26f), new(2.4f, -SandboxLayout.RailTop)];
    static readonly Vector2[] RailProfile = [new(-0.07f, -0.15f), new(0.07f, -0.15f), new(0.045f, 0f), new(-0.045f, 0f)];

    /// <summary>Builds the loop under a "Track" object.</summary>
    public static void Build(World world, SandboxPalette palette)
    {
        var root = world.Create("Track");
        var pieces = new List<TrackPiece>();
        var position = new Vector3(-SandboxLayout.StraightLength / 2, SandboxLayout.RailTop, SandboxLayout.FirstStraightZ);
        var heading = Vector3.UnitX;
        for (int i = 0; i < 4; i++)
        {
            var builder = new TrackCurveBuilder(position, heading);
            // Negative degrees turn left: the loop runs anticlockwise seen from above.
            if (i % 2 == 0) builder.Straight(SandboxLayout.StraightLength);
            else builder.Arc(SandboxLayout.CurveRadius, -180f);
            var piece = world.Create($"Piece{i}", root.Transform).AddComponent<TrackPiece>();
            piece.Curve = builder.Build();
            pieces.Add(piece);
            position = builder.Position;
            heading = builder.Heading;
        }
        // Linking waits until all four exist, because the modulo sends the last piece back to the
        // first: 0, 1, 2, 3, then 0 again.
        for (int i = 0; i < pieces.Count; i++) pieces[i].Successors = [pieces[(i + 1) % pieces.Count]];

        var sleeper = MeshFactory.Box(new Vector3(2.6f, 0.12f, 0.3f));
        foreach (var piece in pieces) Dress(world, piece, palette, sleeper);
    }

    static void Dress(World world, TrackPiece piece, SandboxPalette palette, Mesh sleeper)
    {
        var curve = piece.Curve!;
        var parent = piece.Transform;
        SandboxShapes.Part(world, parent, "Ballast", MeshFactory.Sweep(BallastProfile, curve.Points, closedProfile: false), palette.Ballast, Vector3.Zero, isStatic: true);
        foreach (float side in (ReadOnlySpan<float>)[-SandboxLayout.Gauge / 2, SandboxLayout.Gauge / 2])
        {
            var profile = RailProfile.Select(p => p + new Vector2(side, 0)).ToArray();
            SandboxShapes.Part(world, parent, "Rail", MeshFactory.Sweep(profile, curve.Points, closedProfile: true), palette.Rail, Vector3.Zero, isStatic: true);
        }
        // Starting half a spacing in keeps sleepers off the joint, where two pieces would each put
        // one: 0.45, 1.35, 2.25 and so on.
        for (float s = SleeperSpacing / 2; s < curve.Length; s += SleeperSpacing)
        {
            curve.Sample(s, out var point, out var tangent);
            var rotation = EulerMath.LookRotation(tangent, Vector3.UnitY);
            // The sleeper is 0.12 thick, so a centre 0.21 down spans 0.15 to 0.27 below the rail
            // top: it touches the rail's underside and sinks 0.01 into the ballast.
            SandboxShapes.Part(world, parent, "Sleeper", sleeper, palette.Sleeper, point - new Vector3(0, 0.21f, 0), rotation, isStatic: true);
        }
    }
}
