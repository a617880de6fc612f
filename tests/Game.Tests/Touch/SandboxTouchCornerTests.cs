using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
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
        Assert.Single(sandbox.World.FindAllNamed("BlastEffect"));
    }

    static Vector2 Screen(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
