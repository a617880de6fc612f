/*
 * Steps bare Jitter worlds, without the engine's own physics types, and checks contact events,
 * shape queries and ray casts. Each test builds its own world, and those that need movement step
 * it 0.02 s at a time on one thread.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace TrainGame.Engine.Tests.Physics;

/// <summary>What this engine relies on from the physics library, checked against the library
/// directly so an upgrade that changes it fails here first.</summary>
public class JitterSpikeTests
{
    [Fact]
    public void Dynamic_body_landing_on_a_kinematic_one_reports_one_contact_with_its_point()
    {
        var world = new World();
        var platform = world.CreateRigidBody();
        platform.AddShape(new BoxShape(4, 1, 4));
        platform.MotionType = MotionType.Kinematic;
        var box = world.CreateRigidBody();
        box.Position = new JVector(0.5f, 3, 0);
        box.AddShape(new BoxShape(1));
        var points = new List<Vector3>();
        // The contact position is relative to Body1, so that body's own position has to be added
        // to get a world point.
        box.BeginCollide += a => points.Add(a.Body1.Position + a.Handle.Data.Contact0.RelativePosition1);

        for (int i = 0; i < 100; i++) world.Step(0.02f, multiThread: false);

        var point = Assert.Single(points);
        Assert.Equal(0.5f, point.Y, 0.05f);
        Assert.Equal(1f, ((Vector3)box.Position).Y, 0.05f);
    }

    /// <summary>
    /// The mover covers y from 0 to 1 and the ground's top is at 0.5, so they overlap from the
    /// start. Still no contact event comes, which means such pairs have to be found by asking the
    /// tree and then testing the shapes.
    /// </summary>
    [Fact]
    public void Pairs_without_a_dynamic_body_make_no_contacts_but_can_be_queried()
    {
        var world = new World();
        var ground = world.CreateRigidBody();
        var groundShape = new BoxShape(10, 1, 10);
        ground.AddShape(groundShape);
        ground.MotionType = MotionType.Static;
        var mover = world.CreateRigidBody();
        mover.Position = new JVector(0, 0.5f, 0);
        var moverShape = new BoxShape(1);
        mover.AddShape(moverShape);
        mover.MotionType = MotionType.Kinematic;
        int contacts = 0;
        mover.BeginCollide += _ => contacts++;

        for (int i = 0; i < 10; i++)
        {
            mover.Velocity = new JVector(1, 0, 0);
            world.Step(0.02f, multiThread: false);
        }

        var hits = new List<IDynamicTreeProxy>();
        // The tree compares bounding boxes only, so its hits are candidates; the Overlap call
        // below tests the real shapes at the poses passed to it.
        world.DynamicTree.Query(hits, moverShape.WorldBoundingBox);
        Assert.Equal(0, contacts);
        Assert.Contains(groundShape, hits);
        Assert.True(NarrowPhase.Overlap(moverShape, groundShape, mover.Orientation, ground.Orientation, mover.Position, ground.Position));
        // Ten steps of 0.02 s at speed 1 move the kinematic body 0.2.
        Assert.Equal(0.2f, ((Vector3)mover.Position).X, 1e-4f);
    }

    [Fact]
    public void Ray_cast_returns_the_nearest_shape_and_respects_the_length_limit()
    {
        var world = new World();
        // The nearest box is neither the first nor the last added, so insertion order cannot give
        // the right answer by chance.
        foreach (float x in new[] { 5f, 3f, 8f })
        {
            var b = world.CreateRigidBody();
            b.Position = new JVector(x, 0, 0);
            b.AddShape(new BoxShape(1));
            b.MotionType = MotionType.Static;
            b.Tag = x;
        }

        Assert.True(world.DynamicTree.RayCast(JVector.Zero, JVector.UnitX, null, null, out var proxy, out var normal, out float lambda));
        Assert.Equal(3f, ((RigidBodyShape)proxy!).RigidBody!.Tag);
        // The direction has length 1, so lambda is a distance: the box at 3 has its near face at
        // 2.5. The limit of 2 below falls short of that and must miss.
        Assert.Equal(2.5f, lambda, 1e-4f);
        Assert.Equal(-Vector3.UnitX, (Vector3)normal);
        Assert.False(world.DynamicTree.RayCast(JVector.Zero, JVector.UnitX, 2f, null, null, out _, out _, out _));
    }
}
