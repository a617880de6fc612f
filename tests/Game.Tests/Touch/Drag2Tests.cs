/*
 * Drags a ball with Drag2 and checks two separate results: where the ball is held, and whether the
 * blast gives it speed. The start distance decides the second, with 20 inside the reach and 40
 * outside.
 */
using System.Numerics;
using TrainGame.Game.Touch;

namespace TrainGame.Game.Tests.Touch;

public class Drag2Tests
{
    [Theory]
    [InlineData(20f, true)]    // 19 from the blast centre: inside its reach of 30
    [InlineData(40f, false)]   // 39 away: out of reach, so only moved
    public void A_dragged_ball_is_held_fifty_ahead_and_kicked_only_within_reach_of_the_blast(float startZ, bool kicked)
    {
        var w = new TouchWorld();
        var ball = w.Ball("Ball", new Vector3(0, 0, startZ));
        ball.SceneObject.AddComponent<Drag2>();
        w.Frames();

        var to = new Vector2(700, 330);
        w.PressAndDrag(TouchWorld.Screen / 2, to);
        // Read before the two further frames, in which a kicked ball's velocity could carry it
        // away from the held point.
        var held = ball.Transform.Position;
        w.Input.MovePointer(to);
        w.Frames(2);

        Assert.True(Vector3.Distance(w.WorldAt(to, Drag2.Depth), held) < 1e-3f, $"held at {held}");
        if (kicked) Assert.True(ball.Velocity.Z > 0.1f && MathF.Abs(ball.Velocity.X) + MathF.Abs(ball.Velocity.Y) < 1e-3f, $"velocity {ball.Velocity}");
        else Assert.Equal(Vector3.Zero, ball.Velocity);
    }
}
