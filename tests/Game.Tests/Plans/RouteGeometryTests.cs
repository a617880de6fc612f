/*
 * Pins down the geometry of a route built from straight and curved pieces: length, position,
 * heading, height, local frame and sampling. Most tests build a route with the piece helpers and
 * compare it with values worked out by hand or by trigonometry. They share one convention: heading
 * 0 runs towards plus z, 90 towards plus x, and a positive sideways offset lies to the right. The
 * last test goes through LineGeometry to join a branch to its main line.
 */
using System.Numerics;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.Content.Plans.Geometry;

namespace TrainGame.Game.Tests.Plans;

public class RouteGeometryTests
{
    static TrackPiece Straight(float length, float rise = 0f) => new() { Type = PieceType.Straight, Length = length, Rise = rise };

    static TrackPiece Curve(float radius, float angle, Turn turn) => new() { Type = PieceType.Curve, Radius = radius, Angle = angle, Turn = turn };

    /// <summary>
    /// Starts at the origin with heading 0, so expected points can be read straight from the piece
    /// sizes.
    /// </summary>
    static RouteGeometry Route(params TrackPiece[] pieces) => new("main", Vector3.Zero, 0f, pieces);

    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Radius 50 to the right gives a length of 78.54, an end at (50, 0, 50) and a heading of 90.
    /// The left turn ends at 270 and not -90, because headings are wrapped.
    /// </summary>
    [Theory]
    [InlineData(50f, Turn.Right, 1f, 90f)]
    [InlineData(300f, Turn.Right, 1f, 90f)]
    [InlineData(300f, Turn.Left, -1f, 270f)]
    public void A_quarter_curve_ends_a_radius_across_and_a_radius_ahead(float radius, Turn turn, float side, float heading)
    {
        var route = Route(Curve(radius, 90f, turn));

        Assert.Equal(MathF.PI * radius / 2f, route.Length, 3);
        // The tolerance grows with the radius, as float error does: 0.003 at radius 300.
        Near(new Vector3(side * radius, 0f, radius), route.End.Position, radius * 1e-5f);
        Assert.Equal(heading, route.End.Heading, 3);
        Near(new Vector3(side, 0f, 0f), route.End.Tangent);
    }

    [Fact]
    public void A_heading_of_90_runs_towards_plus_x_with_its_right_towards_minus_z()
    {
        var route = new RouteGeometry("main", new Vector3(5f, 2f, 5f), 90f, [Straight(100f)]);

        Near(new Vector3(105f, 2f, 5f), route.End.Position);
        // Facing plus x, right is minus z, so an offset of 3 moves z from 5 to 2 and an offset of
        // -3 moves it to 8.
        Near(new Vector3(55f, 2f, 2f), route.PointAt(50f, 3f));
        Near(new Vector3(55f, 2f, 8f), route.PointAt(50f, -3f));
    }

    [Fact]
    public void Closed_loops_come_back_to_their_start()
    {
        var circle = Route(Curve(120f, 90f, Turn.Right), Curve(120f, 90f, Turn.Right), Curve(120f, 90f, Turn.Right), Curve(120f, 90f, Turn.Right));
        // A rounded rectangle: opposite straights must match (400 and 400, 250 and 250) or the
        // loop would not close.
        var track = Route(
            Straight(400f), Curve(150f, 90f, Turn.Left), Straight(250f), Curve(150f, 90f, Turn.Left),
            Straight(400f), Curve(150f, 90f, Turn.Left), Straight(250f), Curve(150f, 90f, Turn.Left));

        foreach (var route in new[] { circle, track })
        {
            Near(Vector3.Zero, route.End.Position, 1e-2f);
            // Four quarter turns must wrap to 0, not stay at 360 or -360.
            Assert.Equal(0f, route.End.Heading, 3);
        }
        Assert.Equal(2f * MathF.PI * 120f, circle.Length, 2);
    }

    [Fact]
    public void Reverse_curves_shift_the_line_sideways_by_twice_the_versine()
    {
        // Each curve moves the line sideways by 400 × (1 - cos 6°) = 2.19, so the pair shifts it
        // by 4.38 while running 83.62 ahead; the opposite turns cancel in the heading.
        const float radius = 400f, angle = 6f;
        var route = Route(Curve(radius, angle, Turn.Right), Curve(radius, angle, Turn.Left));
        float rad = angle * MathF.PI / 180f;

        Near(new Vector3(2f * radius * (1f - MathF.Cos(rad)), 0f, 2f * radius * MathF.Sin(rad)), route.End.Position, 1e-2f);
        Assert.Equal(0f, route.End.Heading, 3);
    }

    [Fact]
    public void Heights_follow_the_grades_piece_by_piece()
    {
        // The climb is 6 over 200, the curve keeps its default rise of 0 and stays level, and the
        // last piece falls 4 over 100. Heights are therefore 3 halfway up, 6 at the curve's end, 4
        // halfway down and 2 at the end. Distance counts a piece's stated length, not its longer
        // slope.
        var route = Route(Straight(200f, rise: 6f), Curve(300f, 30f, Turn.Right), Straight(100f, rise: -4f));
        float curveEnd = 200f + 300f * MathF.PI / 6f;

        Assert.Equal(3f, route.HeightAt(100f), 4);
        Assert.Equal(6f, route.HeightAt(curveEnd), 4);
        Assert.Equal(4f, route.HeightAt(curveEnd + 50f), 4);
        Assert.Equal(2f, route.End.Position.Y, 4);
        var climbing = route.PoseAt(100f);
        // A grade of 0.03 (6 / 200) as the vertical part of a tangent of length one.
        Assert.Equal(0.03f / MathF.Sqrt(1f + 0.03f * 0.03f), climbing.Tangent.Y, 4);
    }

    [Fact]
    public void The_frame_is_square_to_the_tangent_and_upright()
    {
        var route = Route(Straight(50f, rise: 2f), Curve(80f, 120f, Turn.Left), Curve(60f, 45f, Turn.Right));

        foreach (var pose in route.SampleEvery(7f))
        {
            Assert.Equal(0f, Vector3.Dot(pose.Right, pose.Tangent), 4);
            Assert.Equal(0f, Vector3.Dot(pose.Up, pose.Tangent), 4);
            Assert.Equal(0f, Vector3.Dot(pose.Up, pose.Right), 4);
            // The steepest piece rises 2 over 50, which leaves Up.Y near 0.9992; a frame that
            // rolled noticeably in a curve would fail here.
            Assert.True(pose.Up.Y > 0.99f);
            Near(pose.Tangent, Vector3.Transform(Vector3.UnitZ, pose.Rotation), 1e-3f);
        }
    }

    [Fact]
    public void Local_offsets_use_right_up_and_forward_at_the_pose()
    {
        var pose = new RouteGeometry("main", Vector3.Zero, 90f, [Straight(10f)]).PoseAt(0f);

        // At heading 90, 2 to the right becomes z = -2 and 4 forward becomes x = 4, while up stays
        // y.
        Near(new Vector3(4f, 1f, -2f), pose.Local(new Vector3(2f, 1f, 4f)));
    }

    [Fact]
    public void Curve_samples_lie_one_to_two_units_apart_and_on_the_exact_shape()
    {
        var route = Route(Straight(100f), Curve(90f, 75f, Turn.Right), Straight(30f), Curve(40f, 10f, Turn.Left));
        var samples = route.Samples;
        float curveStart = route.PieceStartDistance(1), curveEnd = route.PieceStartDistance(2);

        Assert.Equal(100f + 90f * 75f * MathF.PI / 180f, curveEnd, 3);
        // A joint belongs to the piece that starts there: the first curve ends at 217.81, and that
        // distance already gives piece 2.
        Assert.Equal(2, route.PieceIndexAt(curveEnd));
        Assert.Equal(0f, samples[0].Distance);
        Assert.Equal(route.Length, samples[^1].Distance, 3);
        // Both ends of the curve must be samples themselves, or a chord between samples would cut
        // across the joint.
        Assert.Contains(samples, s => MathF.Abs(s.Distance - curveStart) < 1e-3f);
        Assert.Contains(samples, s => MathF.Abs(s.Distance - curveEnd) < 1e-3f);
        for (int i = 1; i < samples.Count; i++)
        {
            float gap = samples[i].Distance - samples[i - 1].Distance;
            // Picks gaps wholly inside the first curve, with a little slack for rounding at its
            // ends; spacing on the other pieces is not checked, but their positions are.
            bool onCurve = samples[i - 1].Distance >= curveStart - 1e-3f && samples[i].Distance <= curveEnd + 1e-3f;
            if (onCurve) Assert.InRange(gap, 1f, RouteGeometry.CurveSampleSpacing + 1e-3f);
            Near(route.PoseAt(samples[i].Distance).Position, samples[i].Position, 1e-3f);
        }
    }

    [Fact]
    public void Poses_outside_the_route_clamp_to_its_ends()
    {
        var route = Route(Straight(100f));

        Near(Vector3.Zero, route.PoseAt(-10f).Position);
        Near(new Vector3(0f, 0f, 100f), route.PoseAt(500f).Position);
    }

    [Fact]
    public void A_branch_starts_at_its_junction_points_with_the_heading_there()
    {
        // The junction at 320 lies 120 into the left curve, which has turned 27.5° by then. The
        // heading there is 30 - 27.5 = 2.5, and the branch's 15° to the right ends it at 17.5.
        var line = new LinePlan
        {
            Origin = new Vector3(10f, 5f, -20f),
            Heading = 30f,
            Main = [Straight(200f), Curve(250f, 40f, Turn.Left), Straight(300f)],
            Junctions = [new JunctionPlan { Name = "yard", At = 320f, Turn = Turn.Right, Branch = [Curve(200f, 15f, Turn.Right), Straight(80f)] }],
        };

        var geometry = LineGeometry.Build(line);
        var points = geometry.Main.PoseAt(320f);
        var branch = geometry["yard"];

        Near(points.Position, branch.Start.Position);
        Assert.Equal(points.Heading, branch.Start.Heading, 3);
        Assert.Equal(EulerMathWrap(points.Heading + 15f), branch.End.Heading, 3);
    }

    /// <summary>
    /// Brings the expected heading into the wrapped range that route headings use, so a sum past
    /// 360 would still compare equal.
    /// </summary>
    static float EulerMathWrap(float degrees) => TrainGame.Engine.Scenes.EulerMath.Wrap(degrees);
}
