/*
 * Covers Move_Object, which carries a card along with the pointer, and MoveOnTouch, which steers a
 * 2D body towards a finger. Both are run in a TouchWorld, and results are read after whole frames.
 * The card test moves the camera to shift the pointer's world point, while the steering test
 * leaves it at the origin, which is therefore the target.
 */
using System.Numerics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Physics;
using TrainGame.Game.Touch;

namespace TrainGame.Game.Tests.Touch;

/// <summary>The two flat toys read the pointer at depth 0, which for this engine's cameras is
/// the camera's own place: moving the camera is how these tests move the pointer's world point.</summary>
public class FlatDragTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_grabbed_object_keeps_its_offset_from_the_pointer_unless_locked(bool locked)
    {
        var w = new TouchWorld();
        w.Camera.Transform.Position = new Vector3(0, 0, -10);
        var o = w.Box("Card", new Vector3(3, 4, 7));
        var card = o.AddComponent<Move_Object>();
        card.locked = locked;
        w.Frames();

        // Every frame grabs and drags back to back: the object stays put and is flattened onto z = 0.
        if (!locked)
        {
            Assert.Equal(new Vector3(3, 4, 0), o.Transform.Position);
            // The offset is pointer minus object: the camera is at (0, 0), the card at (3, 4),
            // giving (-3, -4).
            Assert.Equal((-3f, -4f), (card.deltaX, card.deltaY));
        }

        w.Input.PressPointer(w.ScreenOf(o.Transform.Position));
        w.Frames();
        w.Camera.Transform.Position = new Vector3(2, 1, -10);
        w.Frames();

        if (locked)
        {
            Assert.Equal(new Vector3(3, 4, 7), o.Transform.Position);
            Assert.Equal(Vector2.Zero, card.MousePosition);
            Assert.Equal((0f, 0f), (card.deltaX, card.deltaY));
        }
        else
        {
            // The new place is pointer minus offset: 2 - (-3) = 5 and 1 - (-4) = 5. The z stays
            // flattened to 0.
            Assert.Equal(new Vector3(5, 5, 0), o.Transform.Position);
            Assert.Equal(new Vector2(2, 1), card.MousePosition);
        }
    }

    [Fact]
    public void A_body_steers_to_the_finger_slowing_as_it_nears_and_stops_when_the_finger_lifts()
    {
        var w = new TouchWorld();
        var o = w.World.Create("Bug");
        o.Transform.Position = new Vector3(4, 3, 0);
        var body = o.AddComponent<RigidBody2D>();
        var steer = o.AddComponent<MoveOnTouch>();
        var fingers = w.Input.State.Touches;
        // The screen position is deliberately off centre, yet the target stays at the origin
        // because the point is read at depth 0.
        fingers.Add(new TouchPoint(0, new Vector2(900, 200), TouchPhase.Began));

        float lastSpeed = float.MaxValue;
        for (int i = 0; i < 12; i++)
        {
            w.Frames();
            fingers[0] = fingers[0] with { Phase = TouchPhase.Moved };
            var at = o.Transform.Position;
            Assert.Equal(Vector3.Zero, steer.touchposition);
            // Velocity is ten times the vector from body to target, so at (4, 3) it would be (-40,
            // -30), a speed of 50. It shrinks with the distance.
            Assert.True(Vector2.Distance(new Vector2(-at.X, -at.Y) * 10f, body.Velocity) < 1e-3f, $"velocity {body.Velocity} at {at}");
            Assert.True(body.Velocity.Length() <= lastSpeed);
            lastSpeed = body.Velocity.Length();
        }
        // A speed under 20 means the body has come within 2 units of the target.
        Assert.True(lastSpeed < 20f, $"still at {lastSpeed}");

        fingers[0] = fingers[0] with { Phase = TouchPhase.Ended };
        w.Frames();
        Assert.Equal(Vector2.Zero, body.Velocity);

        fingers.Clear();
        // With no touch in the list the script must leave the velocity alone, so a value set from
        // outside survives; only the Ended phase zeroes it.
        body.Velocity = new Vector2(1, 0);
        w.Frames(2);
        Assert.Equal(new Vector2(1, 0), body.Velocity);
    }
}
