using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Tests.Physics;

public class RaycastTests
{
    [Fact]
    public void The_nearest_collider_is_hit_skipping_disabled_ones_and_triggers_when_asked()
    {
        var scene = new PhysicsScene();
        scene.Box("Far", new Vector3(0, 0, 20), Vector3.One);
        scene.Box("Near", new Vector3(0, 0, 10), Vector3.One);
        scene.Box("Off", new Vector3(0, 0, 5), Vector3.One).Enabled = false;
        scene.Box("Zone", new Vector3(0, 0, 8), Vector3.One, trigger: true);

        Assert.True(scene.Physics.Raycast(Vector3.Zero, new Vector3(0, 0, 2), 100f, out var hit));
        Assert.Equal("Zone", hit.SceneObject.Name);
        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, out hit, includeTriggers: false));
        Assert.Equal("Near", hit.SceneObject.Name);
        Assert.Equal(9.5f, hit.Distance, 1e-4f);
        Assert.Equal(new Vector3(0, 0, 9.5f), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
        Assert.False(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 7f, out _));
        Assert.Equal("Zone", scene.Physics.Pick(Vector3.Zero, Vector3.UnitZ, 100f)?.Name);
        Assert.Null(scene.Physics.Pick(Vector3.Zero, -Vector3.UnitZ, 100f));
    }

    [Theory]
    [InlineData(0, 0, -10, 0, 0, 1, 17f)]  // along +z: the near face of the shifted box
    [InlineData(-10, 0, 8, 1, 0, 0, 9.5f)] // along +x: its half width
    public void A_scaled_rotated_box_with_an_offset_centre_is_where_its_transform_puts_it(float ox, float oy, float oz, float dx, float dy, float dz, float expected)
    {
        var scene = new PhysicsScene();
        var box = scene.Box("Box", new Vector3(0, 0, 10), Vector3.One);
        box.Center = new Vector3(1, 0, 0);
        box.Transform.LocalScale = new Vector3(2, 1, 1);
        box.Transform.EulerAngles = new Vector3(0, 90, 0); // local +x now points along world −z

        Assert.True(scene.Physics.Raycast(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz), 100f, out var hit));
        Assert.Equal(expected, hit.Distance, 1e-3f);
    }

    [Fact]
    public void Capsules_lie_along_their_axis_and_meshes_are_met_from_outside()
    {
        var scene = new PhysicsScene();
        var capsule = scene.Object("Capsule", Vector3.Zero).AddComponent<CapsuleCollider>();
        (capsule.Radius, capsule.Height, capsule.Direction) = (0.5f, 4f, Axis.X);
        Assert.True(scene.Physics.Raycast(new Vector3(10, 0, 0), -Vector3.UnitX, 100f, out var hit));
        Assert.Equal(8f, hit.Distance, 1e-3f);
        Assert.True(scene.Physics.Raycast(new Vector3(1, 10, 0), -Vector3.UnitY, 100f, out hit));
        Assert.Equal(9.5f, hit.Distance, 1e-3f);

        // One triangle of ground, wound clockwise seen from above: its outside faces up.
        var ground = new Mesh("Ground", [new(-5, 0, -5), new(0, 0, 5), new(5, 0, -5)], [PackedNormal.Up, PackedNormal.Up, PackedNormal.Up], [0, 1, 2]);
        scene.Object("Ground", new Vector3(0, -20, 0)).AddComponent<MeshCollider>().Mesh = ground;
        Assert.True(scene.Physics.Raycast(new Vector3(0, -10, 0), -Vector3.UnitY, 100f, out hit));
        Assert.Equal("Ground", hit.SceneObject.Name);
        Assert.Equal(10f, hit.Distance, 1e-3f);
        Assert.False(scene.Physics.Raycast(new Vector3(0, -30, 0), Vector3.UnitY, 5f, out _));
        Assert.False(scene.Physics.Raycast(new Vector3(0, -30, 0), Vector3.UnitY, 9.9f, out _));
    }
}
