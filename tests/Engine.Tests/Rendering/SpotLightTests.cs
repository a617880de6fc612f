using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Tests.Rendering;

public class SpotLightTests
{
    [Fact]
    public void A_spot_light_reaches_the_frame_with_its_beam_along_the_objects_forward_axis()
    {
        var world = new World();
        var collector = new SceneCollector(world, () => new CameraView(Vector3.Zero, Quaternion.Identity, 60, 0.1f, 1000));
        var lamp = world.Create("Headlamp", new Vector3(0, 2, 5)).AddComponent<Light>();
        lamp.Type = LightType.Spot;
        lamp.SpotAngle = 40;
        lamp.InnerSpotAngle = 60; // wider than the edge: held within it
        lamp.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var bulb = world.Create("Bulb", Vector3.Zero).AddComponent<Light>();
        bulb.Type = LightType.Point;
        var frame = new RenderFrame();

        collector.Collect(frame);

        var beam = frame.PointLights.Single(p => p.Position.Z == 5).Cone;
        Assert.True(beam.IsSpot);
        Assert.True(Vector3.Distance(lamp.Transform.Forward, beam.Direction) < 1e-5f);
        Assert.Equal(MathF.Cos(20 * MathF.PI / 180), beam.CosOuter, 5);
        Assert.Equal(beam.CosOuter, beam.CosInner, 5);
        Assert.False(frame.PointLights.Single(p => p.Position.Z == 0).Cone.IsSpot);
    }

    // A 60° beam from the origin along +z.
    [Theory]
    [InlineData(0, 0, 20, 1, true)]     // on the axis
    [InlineData(0, 0, -20, 1, false)]   // behind the lamp
    [InlineData(20, 0, 5, 1, false)]    // beside it, well outside the edge
    [InlineData(20, 0, 5, 16, true)]    // a big draw beside it pokes into the beam
    [InlineData(11, 0, 20, 0.5f, true)] // just inside the 30° edge (tan 30° × 20 = 11.5)
    [InlineData(13, 0, 20, 0.5f, false)]
    [InlineData(0, 0, -0.5f, 1, true)]  // around the lamp itself
    public void A_beam_reaches_only_draws_whose_bounds_enter_its_cone(float x, float y, float z, float radius, bool reaches)
    {
        var cone = SpotCone.FromAngles(Vector3.UnitZ, 40, 60);
        Assert.Equal(reaches, cone.MayReach(Vector3.Zero, new Vector3(x, y, z), radius));
        Assert.True(default(SpotCone).MayReach(Vector3.Zero, new Vector3(x, y, z), radius));
    }
}
