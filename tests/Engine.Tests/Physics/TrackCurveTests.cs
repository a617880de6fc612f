using System.Numerics;
using TrainGame.Engine.Physics;

namespace TrainGame.Engine.Tests.Physics;

public class TrackCurveTests
{
    [Theory]
    [InlineData(90f, 100f, 1f)]   // right: ends at +x, heading +x
    [InlineData(-90f, -100f, -1f)] // left: ends at −x, heading −x
    public void A_quarter_arc_ends_a_radius_aside_and_forward_heading_across(float degrees, float endX, float endHeadingX)
    {
        var arc = TrackCurve.Arc(Vector3.Zero, Vector3.UnitZ, 100f, degrees);

        Assert.Equal(endX, arc.End.X, 1e-2f);
        Assert.Equal(100f, arc.End.Z, 1e-2f);
        Assert.Equal(endHeadingX, arc.EndTangent.X, 1e-4f);
        Assert.Equal(MathF.PI * 50f, arc.Length, 0.05f);
        var middle = arc.PointAt(arc.Length / 2);
        Assert.Equal(100f, Vector3.Distance(middle, new Vector3(endX, 0, 0)), 1e-2f);
    }

    [Fact]
    public void A_built_line_is_continuous_and_samples_by_distance_along_it()
    {
        var line = new TrackCurveBuilder(Vector3.Zero, Vector3.UnitZ)
            .Straight(50)
            .Arc(200, 30)
            .CurveTo(new Vector3(100, 10, 300), Vector3.UnitZ)
            .Build();

        Assert.Equal(new Vector3(100, 10, 300), line.End);
        Assert.Equal(new Vector3(0, 0, 25), line.PointAt(25));
        Assert.Equal(Vector3.UnitZ, line.TangentAt(25));
        for (float d = 0; d < line.Length; d += 0.5f)
            Assert.True(Vector3.Distance(line.PointAt(d), line.PointAt(d + 0.5f)) <= 0.5001f);
        var aside = line.PointAt(120) + Vector3.Normalize(Vector3.Cross(Vector3.UnitY, line.TangentAt(120))) * 3;
        Assert.Equal(120f, line.Nearest(aside, out float squared), 0.1f);
        Assert.Equal(9f, squared, 0.05f);
    }
}
