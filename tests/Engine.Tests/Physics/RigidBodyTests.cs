using System.Numerics;
using TrainGame.Engine.Physics;

namespace TrainGame.Engine.Tests.Physics;

public class RigidBodyTests
{
    static (PhysicsScene Scene, RigidBody Body) FloatingBall(Vector3 position)
    {
        var scene = new PhysicsScene();
        var ball = scene.Object("Ball", position);
        ball.AddComponent<SphereCollider>();
        var body = ball.AddComponent<RigidBody>();
        body.UseGravity = false;
        body.AngularDrag = 0;
        return (scene, body);
    }

    [Theory]
    [InlineData(0f, 10f, 50f, 0f)]    // straight away from the blast, half force at half the radius
    [InlineData(5f, 10f, 50f, 0.7071f)] // blast centre lowered by 5: pushed up at 45 degrees
    [InlineData(0f, 4f, 0f, 0f)]      // out of reach
    public void An_explosion_pushes_away_from_its_centre_with_falloff(float upwards, float radius, float expectedSpeed, float expectedUp)
    {
        var (scene, body) = FloatingBall(new Vector3(5, 0, 0));
        body.AddExplosionForce(100f, Vector3.Zero, radius, upwards, ForceMode.Impulse);

        scene.Run(1);

        var v = body.Velocity;
        Assert.Equal(expectedSpeed, v.Length(), 0.5f);
        if (expectedSpeed == 0) return;
        Assert.True(v.X > 0);
        Assert.Equal(expectedUp, Vector3.Normalize(v).Y, 1e-2f);
    }

    [Theory]
    [InlineData(-0.5f, 1.01f)] // negative drag is taken as it is: the body speeds up
    [InlineData(0.5f, 0.99f)]
    public void Drag_scales_the_velocity_by_one_minus_drag_times_dt_each_step(float drag, float factor)
    {
        var (scene, body) = FloatingBall(Vector3.Zero);
        body.Drag = drag;
        body.Velocity = new Vector3(1, 0, 0);

        scene.Run(50);

        Assert.Equal(MathF.Pow(factor, 50), body.Velocity.X, 1e-3f);
        Assert.True(body.Transform.Position.X > 0.5f);
    }

    [Fact]
    public void A_kinematic_rock_stays_until_made_dynamic_then_falls()
    {
        var scene = new PhysicsScene();
        var rock = scene.Object("Rock", new Vector3(0, 10, 0));
        rock.AddComponent<BoxCollider>();
        var body = rock.AddComponent<RigidBody>();
        body.IsKinematic = true;
        scene.Run(25);
        Assert.Equal(10f, rock.Transform.Position.Y);

        body.IsKinematic = false;
        scene.Run(50); // 1 s of free fall: about 4.9 units

        Assert.Equal(10f - 4.9f, rock.Transform.Position.Y, 0.15f);
        Assert.Equal(-9.81f, body.Velocity.Y, 0.25f); // it wakes one step late
    }

    [Fact]
    public void A_2D_body_moves_its_transform_in_x_and_y()
    {
        var scene = new PhysicsScene();
        var sprite = scene.Object("Sprite", new Vector3(1, 2, 3));
        sprite.AddComponent<RigidBody2D>().Velocity = new Vector2(10, -5);

        scene.Run(10);

        Assert.Equal(new Vector3(3, 1, 3), sprite.Transform.Position, new Vector3Comparer(1e-4f));
    }

    sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector3 v) => 0;
    }
}
