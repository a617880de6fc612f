/*
 * Tests Drag, the pointer object that follows the finger and casts a ray at what lies beyond it.
 * Scene builds a TouchWorld with the pointer, its two effect templates and an optional target, and
 * the tests then press on the resting pointer, drag it and inspect the outcome. The target's tag
 * decides that outcome: an "Obstacle" is deactivated with a blast, "Stones" are shoved with dust,
 * and the other cases tried only move the pointer.
 */
using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Touch;

namespace TrainGame.Game.Tests.Touch;

public class DragTests
{
    /// <summary>A pointer resting under the camera with blast and dust templates; a target of
    /// <paramref name="tag"/> (none when null) stands 30 units ahead of the screen's centre.</summary>
    static (TouchWorld W, Drag Pointer, SceneObject? Target) Scene(string? tag)
    {
        var w = new TouchWorld();
        var o = w.World.Create("Pointer", w.Camera.Transform);
        o.Transform.LocalPosition = Drag.RestPosition;
        // The press is picked through colliders, so without this one the pointer could not be
        // grabbed.
        var pick = o.AddComponent<SphereCollider>();
        pick.Radius = 0.7f;
        pick.IsTrigger = true;
        var drag = o.AddComponent<Drag>();
        drag.Blast = Template(w, "Blast");
        drag.effect2 = Template(w, "Dust");
        SceneObject? target = tag switch
        {
            null => null,
            "Stones" => w.Ball("Target", new Vector3(0, 0, 40), tag).SceneObject,
            _ => w.Box("Target", new Vector3(0, 0, 40), tag),
        };
        w.Frames();
        return (w, drag, target);
    }

    static SceneObject Template(TouchWorld w, string name)
    {
        var t = w.World.Create(name);
        // Parked far below the camera so that the templates stay off the ray through the screen's
        // centre.
        t.Transform.Position = new Vector3(0, -100, 0);
        return t;
    }

    /// <summary>
    /// Counts the spawned copies by their "(Clone)" suffix, which leaves the template itself out of
    /// the count.
    /// </summary>
    static int Copies(TouchWorld w, string name) => w.World.FindAllNamed(name + "(Clone)").Count();

    /// <summary>
    /// RestPosition is local to the camera, but the camera sits unrotated at the origin, so it
    /// serves as a world point too.
    /// </summary>
    static Vector2 RestOnScreen(TouchWorld w) => w.ScreenOf(Drag.RestPosition);

    [Fact]
    public void The_pointer_follows_the_finger_at_depth_ten_and_snaps_back_to_its_rest_when_let_go()
    {
        var (w, drag, _) = Scene(null);
        var to = new Vector2(300, 500);

        w.PressAndDrag(RestOnScreen(w), to);
        var held = drag.Transform.Position;
        // Moves the finger elsewhere before letting go, to show that the pointer returns to its
        // rest and not to the last finger position.
        w.Input.MovePointer(new Vector2(1100, 80));
        w.Release();

        Assert.True(Vector3.Distance(w.WorldAt(to, Drag.Depth), held) < 1e-3f, $"held at {held}");
        Assert.Equal(Drag.RestPosition, drag.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("Untagged")]
    [InlineData("Engine")]
    public void A_ray_that_meets_nothing_or_another_tag_only_moves_the_pointer(string? tag)
    {
        var (w, drag, target) = Scene(tag);
        var centre = TouchWorld.Screen / 2;

        w.PressAndDrag(RestOnScreen(w), centre);
        w.Frames(3);

        Assert.True(Vector3.Distance(new Vector3(0, 0, Drag.Depth), drag.Transform.Position) < 1e-3f);
        Assert.Equal(0, Copies(w, "Blast") + Copies(w, "Dust"));
        if (target is not null)
        {
            Assert.True(target.ActiveSelf);
            Assert.Equal(new Vector3(0, 0, 40), target.Transform.Position);
        }
    }

    [Fact]
    public void An_obstacle_on_the_ray_is_blown_up_where_the_ray_met_it()
    {
        var (w, drag, crate) = Scene("Obstacle");

        w.PressAndDrag(RestOnScreen(w), TouchWorld.Screen / 2);

        Assert.False(crate!.ActiveSelf);
        var blast = Assert.Single(w.World.FindAllNamed("Blast(Clone)"));
        // The crate is a unit cube centred at z = 40, so the ray meets its near face at 40 - 0.5 =
        // 39.5.
        Assert.True(Vector3.Distance(new Vector3(0, 0, 39.5f), blast.Transform.Position) < 0.01f, $"blast at {blast.Transform.Position}");
        Assert.Equal(drag.Transform.Rotation, blast.Transform.Rotation);
        Assert.Same(crate, drag.hit.SceneObject);
    }

    [Fact]
    public void A_stone_on_the_ray_is_shoved_away_from_the_blast_centre_and_dusted_on_every_frame_held()
    {
        var (w, _, stone) = Scene("Stones");

        w.PressAndDrag(RestOnScreen(w), TouchWorld.Screen / 2);
        w.Frames(2);

        var body = stone!.GetComponent<RigidBody>()!;
        Assert.True(stone.ActiveSelf);
        Assert.True(body.Velocity.Z > 0.1f, $"velocity {body.Velocity}");
        // The ray, the blast centre and the stone share the camera's z axis, so the shove has no
        // sideways part.
        Assert.True(MathF.Abs(body.Velocity.X) + MathF.Abs(body.Velocity.Y) < 1e-3f, $"velocity {body.Velocity}");
        // One puff comes from the drag frame inside PressAndDrag and two from the frames after it;
        // the press frame adds none.
        Assert.Equal(3, Copies(w, "Dust"));
        Assert.Equal(0, Copies(w, "Blast"));
    }
}
