/*
 * Plays the sandbox's touch corner in the fully built world, where the pointer, crates, boulders
 * and effects come from the game's own content. Each test lets the scene run for half a second,
 * presses on the pointer where the camera shows it, and then steers the finger towards a target's
 * current screen position frame by frame. After the release it runs on long enough for the spawned
 * effects to vanish. Screen turns world points into the pixel positions that the scripted input
 * takes.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Sandbox;
using TrainGame.Game.Tests.Smoke;
using TrainGame.Game.Touch;

namespace TrainGame.Game.Tests.Touch;

/// <summary>The sandbox's touch corner as the player meets it, through the composed world.</summary>
[Collection(GameWorldsCollection.Name)]
public sealed class SandboxTouchCornerTests
{
    [Fact]
    public void Dragging_the_glowing_pointer_over_a_crate_blows_it_up_and_the_pointer_flies_home_on_release()
    {
        using var sandbox = new SandboxWorld();
        sandbox.Run(0.5f);
        var pointer = sandbox.Find<Drag>();
        var camera = Camera.Main(sandbox.World)!;
        var crate = sandbox.World.FindAllWithTag("Obstacle").First(o => o.ActiveInHierarchy);
        Assert.Same(camera.Transform, pointer.Transform.Parent);

        sandbox.Input.PressPointer(Screen(camera, pointer.Transform.Position));
        sandbox.Run(SandboxWorld.FrameSeconds);
        // Aims afresh for up to six frames and stops once the crate is gone. Dragging on could
        // send the ray into another obstacle behind it and spoil the single-blast check.
        for (int i = 0; i < 6 && crate.ActiveSelf; i++)
        {
            sandbox.Input.MovePointer(Screen(camera, crate.Transform.Position));
            sandbox.Run(SandboxWorld.FrameSeconds);
        }
        sandbox.Input.ReleasePointer();
        sandbox.Run(SandboxWorld.FrameSeconds);

        Assert.False(crate.ActiveSelf, $"the pointer's ray met {pointer.hit.Collider?.Name} at {pointer.hit.Point}, not the crate at {crate.Transform.Position}");
        var blast = Assert.Single(sandbox.World.FindAllNamed("BlastEffect(Clone)"));
        Assert.Contains(blast.GetComponentsInChildren<ParticleSystem>(), p => p.ParticleCount > 0);
        Assert.Equal(Drag.RestPosition, pointer.Transform.LocalPosition);

        sandbox.Run(6f);
        Assert.Empty(sandbox.World.FindAllNamed("BlastEffect(Clone)"));
        // The copy has removed itself by now, but the template it was made from must remain for
        // later blasts.
        Assert.Single(sandbox.World.FindAllNamed("BlastEffect"));
    }

    [Fact]
    public void Holding_the_pointer_on_a_boulder_shoves_it_across_the_pad_in_puffs_of_dust_and_the_kerb_keeps_it_on_the_pad()
    {
        using var sandbox = new SandboxWorld();
        sandbox.Run(0.5f);
        var pointer = sandbox.Find<Drag>();
        var camera = Camera.Main(sandbox.World)!;
        var boulder = sandbox.World.FindAllWithTag("Stones").First();
        var start = boulder.Transform.Position;

        sandbox.Input.PressPointer(Screen(camera, pointer.Transform.Position));
        sandbox.Run(SandboxWorld.FrameSeconds);
        for (int i = 0; i < 30; i++)
        {
            // The boulder moves as it is shoved, so the finger is aimed at its new place in every
            // frame to keep the ray on it.
            sandbox.Input.MovePointer(Screen(camera, boulder.Transform.Position));
            sandbox.Run(SandboxWorld.FrameSeconds);
        }
        // Counted while the pointer is still held, since the puffs are gone after the four seconds
        // that follow.
        int puffs = sandbox.World.FindAllNamed("StoneDust(Clone)").Count();
        var moved = boulder.Transform.Position - start;
        sandbox.Input.ReleasePointer();
        sandbox.Run(4f);

        // The horizontal direction from x = 0, z = 1 to the boulder's start, taken as the way the
        // blast pushes. The dot product below then asks for more than half a unit of travel that
        // way.
        var away = Vector3.Normalize(new Vector3(start.X, 0, start.Z - 1));
        Assert.True(puffs > 10, $"{puffs} puffs of dust");
        Assert.True(Vector3.Dot(moved, away) > 0.5f, $"moved {moved}");
        float reach = SandboxLayout.TouchCornerHalfSize;
        var fromCentre = boulder.Transform.Position - SandboxLayout.TouchCorner;
        // Measured from the pad's centre after the boulder has had time to roll: within the half
        // size on both axes, and still above the pad's level, so it has not dropped off.
        Assert.True(MathF.Abs(fromCentre.X) < reach && MathF.Abs(fromCentre.Z) < reach && fromCentre.Y > 0, $"off the pad at {fromCentre}");
        Assert.Empty(sandbox.World.FindAllNamed("StoneDust(Clone)"));
    }

    static Vector2 Screen(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
