/*
 * Checks which camera a world treats as its main one, and how a camera maps between world points,
 * screen pixels and rays. MakeCamera puts a camera into a fresh world with a given pose, and the
 * tests compare the conversions on a 1280 by 720 screen. The round trip test ties together the
 * point conversions, the ray and the matrices, so a sign or axis changed in one of them alone
 * shows up.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Tests.UI;

public class CameraTests
{
    static readonly Vector2 Screen = new(1280, 720);

    /// <summary>
    /// Position and angles are set in world space. The default tag is one that does not mark a main
    /// camera.
    /// </summary>
    static Camera MakeCamera(World world, string name, Vector3 position, Vector3 euler, string tag = "Untagged")
    {
        var o = world.Create(name);
        o.Tag = tag;
        o.Transform.Position = position;
        o.Transform.EulerAngles = euler;
        return o.AddComponent<Camera>();
    }

    [Fact]
    public void The_main_camera_is_the_first_enabled_one_tagged_so_else_the_first_enabled_one()
    {
        var world = new World();
        // Made first, so choosing a tagged camera over it shows that the tag counts before the
        // order of creation.
        var plain = MakeCamera(world, "Plain", Vector3.Zero, Vector3.Zero);
        var tagged = MakeCamera(world, "Main Camera", Vector3.Zero, Vector3.Zero, Camera.MainCameraTag);
        var secondTagged = MakeCamera(world, "Station Camera", Vector3.Zero, Vector3.Zero, Camera.MainCameraTag);
        Assert.Same(tagged, Camera.Main(world));

        tagged.Enabled = false;
        Assert.Same(secondTagged, Camera.Main(world));
        // Switches off the object, not the component; either way the camera must be passed over.
        secondTagged.SceneObject.SetActive(false);
        Assert.Same(plain, Camera.Main(world));
        tagged.Enabled = true;
        Assert.Same(tagged, Camera.Main(world));
        world.DestroyImmediate(tagged.SceneObject);
        plain.Enabled = false;
        // Nothing is left to choose: one camera is destroyed, one is disabled and one sits on an
        // inactive object.
        Assert.Null(Camera.Main(world));
    }

    [Fact]
    public void Screen_axes_put_the_origin_top_left_with_y_down_and_depth_along_forward()
    {
        var world = new World();
        var camera = MakeCamera(world, "Cam", Vector3.Zero, Vector3.Zero);
        // A point on the axis lands in the middle of the screen, and Z carries its distance of 10
        // in world units.
        Assert.Equal(new Vector3(640, 360, 10), camera.WorldToScreenPoint(new Vector3(0, 0, 10), Screen));
        var upLeft = camera.WorldToScreenPoint(new Vector3(-1, 1, 10), Screen);
        Assert.True(upLeft.X < 640 && upLeft.Y < 360);
        // The top edge of the view is half the vertical field of view above the axis.
        float top = 10 * MathF.Tan(30 * MathF.PI / 180);
        Assert.Equal(0, camera.WorldToScreenPoint(new Vector3(0, top, 10), Screen).Y, 3);
        Assert.True(camera.WorldToScreenPoint(new Vector3(0, 0, -5), Screen).Z < 0);
    }

    /// <summary>
    /// Each row is a camera position, its angles and a world point. The point must lie in front of
    /// the camera, or the test stops at its own check.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Poses => new()
    {
        { Vector3.Zero, Vector3.Zero, new Vector3(3, -2, 25) },
        { new Vector3(5, 10, -20), new Vector3(20, 45, 0), new Vector3(30, 0, 5) },
        { new Vector3(-855, 328, -131), new Vector3(60, 0, 0), new Vector3(-850, 0, -100) },
        { new Vector3(1, 2, 3), new Vector3(-10, 200, 15), new Vector3(-4, 1, -10) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void World_to_screen_and_back_and_the_ray_through_the_pixel_agree(Vector3 position, Vector3 euler, Vector3 point)
    {
        var world = new World();
        var camera = MakeCamera(world, "Cam", position, euler);
        var screen = camera.WorldToScreenPoint(point, Screen);
        Assert.True(screen.Z > 0, "the case's point must be in front of the camera");

        AssertNear(point, camera.ScreenToWorldPoint(screen, Screen));

        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y), Screen);
        Assert.Equal(1, ray.Direction.Length(), 4);
        // Projects the point onto the ray, which gives a distance only because the direction has
        // length 1. The ray's point there is the nearest one to the target, so the two agree only
        // if the ray passes through it.
        float along = Vector3.Dot(point - ray.Origin, ray.Direction);
        AssertNear(point, ray.GetPoint(along));
        // The ray starts on the near plane, not at the camera's position.
        Assert.Equal(camera.Near, Vector3.Dot(ray.Origin - position, camera.Transform.Forward), 3);

        // The matrices the backend draws with put the point on the same pixel.
        var clip = Vector4.Transform(new Vector4(point, 1), camera.ViewMatrix * camera.ProjectionMatrix(Screen.X / Screen.Y));
        var ndc = new Vector2(clip.X, clip.Y) / clip.W;
        // Maps -1..1 to 0..1280. Y is flipped in the next check because it points up in clip space
        // and down on the screen.
        Assert.Equal((ndc.X + 1) / 2 * Screen.X, screen.X, 2);
        Assert.Equal((1 - ndc.Y) / 2 * Screen.Y, screen.Y, 2);
    }

    [Fact]
    public void The_view_carries_the_pose_and_the_lens()
    {
        var world = new World();
        var camera = MakeCamera(world, "Cam", new Vector3(1, 2, 3), new Vector3(0, 90, 0));
        camera.FieldOfView = 45;
        var view = camera.ToView();
        Assert.Equal(new Vector3(1, 2, 3), view.Position);
        Assert.Equal(45, view.FieldOfView);
        // A yaw of 90 degrees turns forward from +Z to +X.
        AssertNear(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, view.Rotation));
    }

    /// <summary>
    /// The tolerance grows with the size of the point, since floats are coarser far from the
    /// origin: about 1.7 for a point 856 units out, and 0.002 within one unit.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 2e-3f * MathF.Max(1, expected.Length()), $"expected {expected}, got {actual}");
}
