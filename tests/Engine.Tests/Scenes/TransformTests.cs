/*
 * Checks the rotation helpers, the parent and child arithmetic of Transform, and sibling order.
 * Positions and directions go through Near, which allows a small distance because rotations leave
 * rounding errors. The expected values show the axes in use: forward is +z, right is +x, and a yaw
 * of 90° turns forward to right.
 */
using System.Numerics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Tests.Scenes;

public class TransformTests
{
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(-20, 200, 350)]
    [InlineData(89, 10, 0)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = EulerMath.FromEuler(x, y, z);
        var back = EulerMath.FromEuler(EulerMath.ToEuler(q));
        // A quaternion and its negative are the same rotation, so the size of the dot product is
        // compared and not its sign. The angles themselves may come back in another form, such as
        // 350 as -10.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void A_yaw_of_90_turns_forward_to_right()
    {
        var world = TestWorld.Create();
        var t = world.Create("T").Transform;
        t.EulerAngles = new Vector3(0, 90, 0);
        Near(Vector3.UnitX, t.Forward);
        Near(-Vector3.UnitZ, t.Right);
    }

    [Fact]
    public void Children_follow_the_parent_and_keep_their_world_pose_when_reparented()
    {
        var world = TestWorld.Create();
        var parent = world.Create("P").Transform;
        var child = world.Create("C", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 2);
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        // The child's offset of 2 along the parent's z is turned to +x by the yaw, giving 10 + 2 =
        // 12.
        Near(new Vector3(12, 0, 0), child.Position);

        child.SetParent(null);
        Near(new Vector3(12, 0, 0), child.Position);
        Near(new Vector3(0, 90, 0), child.EulerAngles);
        // Moving the former parent shows that the link is really gone.
        parent.Position = Vector3.Zero;
        Near(new Vector3(12, 0, 0), child.Position);
    }

    [Fact]
    public void Look_at_rotate_translate_and_move_towards()
    {
        var world = TestWorld.Create();
        var t = world.Create("T").Transform;
        t.LookAt(new Vector3(0, 0, -5));
        Near(-Vector3.UnitZ, t.Forward);

        t.Rotate(new Vector3(0, 90, 0));
        Near(-Vector3.UnitX, t.Forward);
        // Moves along the object's own axes: forward is -x by now, so 2 along its z ends at (-2,
        // 0, 0).
        t.Translate(new Vector3(0, 0, 2));
        Near(new Vector3(-2, 0, 0), t.Position);

        Near(new Vector3(1, 0, 0), VectorMath.MoveTowards(Vector3.Zero, new Vector3(5, 0, 0), 1));
        // A step longer than the distance left stops at the target.
        Near(new Vector3(5, 0, 0), VectorMath.MoveTowards(Vector3.Zero, new Vector3(5, 0, 0), 9));
    }

    [Fact]
    public void Sibling_order_can_be_changed()
    {
        var world = TestWorld.Create();
        var p = world.Create("P").Transform;
        var a = world.Create("A", p).Transform;
        var b = world.Create("B", p).Transform;
        a.SetAsLastSibling();
        Assert.Same(b, p.GetChild(0));
        Assert.Equal(1, a.GetSiblingIndex());
        Assert.Same(a, p.Find("A"));
    }
}
