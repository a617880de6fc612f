/*
 * Plays the ready-made clips on small hierarchies and checks the motion they produce, not their
 * keys. Each test builds its world, starts a clip through the local `Play` helper, steps frames
 * and reads the parts' local transforms. Later clips go onto the returned `LegacyAnimation`, to be
 * started by name.
 */
using System.Numerics;
using TrainGame.Engine.Animation;
using TrainGame.Engine.Scenes;
using static TrainGame.Engine.Tests.Animation.Rigs;

namespace TrainGame.Engine.Tests.Animation;

public class ProceduralClipTests
{
    /// <summary>
    /// Only adds the clip: automatic play stays at its default, which starts the clip on the
    /// following frames. A target should therefore get its first clip here and further ones through
    /// the returned component.
    /// </summary>
    static LegacyAnimation Play(SceneObject target, AnimationClip clip)
    {
        var anim = target.AddComponent<LegacyAnimation>();
        anim.AddClip(clip);
        return anim;
    }

    [Fact]
    public void A_walk_swings_diagonal_legs_together_and_opposite_to_the_other_pair()
    {
        var world = new World();
        var sheep = Sheep(world);
        Play(sheep, ProceduralClips.Walk(BodyRig.Quadruped, strideSeconds: 1f, legSwing: 30f));
        var samples = new List<(float FrontLeft, float BackRight, float FrontRight)>();
        // Sixty frames cover one whole 1 s stride, so the samples include both extremes of the
        // swing.
        for (int i = 0; i < 60; i++)
        {
            world.Frame(Frame);
            samples.Add((Pitch(Part(sheep, "Body/LegFrontLeft")), Pitch(Part(sheep, "Body/LegBackRight")), Pitch(Part(sheep, "Body/LegFrontRight"))));
        }
        Assert.All(samples, s => Assert.Equal(s.FrontLeft, s.BackRight, 2));
        Assert.All(samples, s => Assert.Equal(-s.FrontLeft, s.FrontRight, 1));
        // The lower bound allows for frames that fall beside the exact peak, the upper one for
        // rounding in the angle conversion.
        Assert.InRange(samples.Max(s => s.FrontLeft), 29f, 30.01f);
        Assert.InRange(samples.Min(s => s.FrontLeft), -30.01f, -29f);
        // The body bobs above its rest height and never sinks below it.
        Assert.InRange(Part(sheep, "Body").LocalPosition.Y, 0.8f - 1e-4f, 0.85f);
    }

    [Fact]
    public void A_door_slides_open_and_closed_along_its_axis()
    {
        var world = new World();
        var carriage = world.Create("Carriage");
        var door = world.Create("Door", new Vector3(1.5f, 0, 2), carriage.Transform);
        var anim = Play(carriage, ProceduralClips.DoorSlide("Door", new Vector3(0, 0, 0.9f), 0.5f, open: true));
        anim.AddClip(ProceduralClips.DoorSlide("Door", new Vector3(0, 0, 0.9f), 0.5f, open: false));
        // Runs past the 0.5 s slide, so the door must also hold its end: 2 + 0.9 = 2.9 along z.
        // "Close" then brings it back to 2.
        Run(world, 0.75f);
        Assert.Equal(new Vector3(1.5f, 0, 2.9f), door.Transform.LocalPosition);
        anim.Play("Close");
        Run(world, 0.75f);
        Assert.Equal(new Vector3(1.5f, 0, 2f), door.Transform.LocalPosition);
    }

    [Fact]
    public void Idle_and_run_keep_the_animated_object_itself_where_movers_put_it()
    {
        var world = new World();
        var sheep = Sheep(world);
        var anim = Play(sheep, ProceduralClips.Idle(BodyRig.Quadruped));
        anim.AddClip(ProceduralClips.Run(BodyRig.Quadruped));
        // The root is moved from outside while clips play, as a mover would do. The clips may only
        // touch the parts below it, or the final position would not be exactly what was set.
        sheep.Transform.Position = new Vector3(3, 0, 4);
        Run(world, 0.5f);
        anim.CrossFade("Run", 0.2f);
        sheep.Transform.Position = new Vector3(5, 0, 4);
        Run(world, 0.5f);
        Assert.Equal(new Vector3(5, 0, 4), sheep.Transform.Position);
        // The 0.2 s fade is over after 0.5 s, so the lean comes from the run alone.
        Assert.True(Pitch(Part(sheep, "Body")) > 9f); // leaning into the run
    }
}
