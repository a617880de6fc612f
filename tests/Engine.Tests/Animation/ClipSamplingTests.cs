/*
 * Checks keyframe curves directly, then clips played through `LegacyAnimation` on a small sheep or
 * windmill built by `Rigs`. The clip tests share one path: build a hierarchy, add a clip, step the
 * world at 1/60 s, then read local transforms. Expected values are the rest pose combined with the
 * curve value at the elapsed time, so a test has to count the frames it has run. Each test creates
 * its own `World`, so no state passes between them.
 */
using System.Numerics;
using TrainGame.Engine.Animation;
using TrainGame.Engine.Scenes;
using static TrainGame.Engine.Tests.Animation.Rigs;

namespace TrainGame.Engine.Tests.Animation;

public class ClipSamplingTests
{
    [Theory]
    [InlineData(Interpolation.Linear, 0.25f, 2.5f)]
    [InlineData(Interpolation.Smooth, 0.25f, 1.4644661f)]
    [InlineData(Interpolation.Step, 0.99f, 0f)]
    [InlineData(Interpolation.Linear, -1f, 0f)]
    [InlineData(Interpolation.Linear, 5f, 4f)]
    [InlineData(Interpolation.Linear, 1.5f, 7f)]
    public void Curves_interpolate_between_keys_and_hold_past_their_ends(Interpolation mode, float time, float expected)
    {
        // Keys are handed over as 2, 0, 1 on purpose: the expected values only come out if the
        // curve orders them by time. Linear at 1.5 lies midway between 10 and 4, giving 7. Smooth
        // at 0.25 follows a half cosine: 10 * (1 - cos 45°) / 2 = 1.4644661.
        var curve = new Curve3(mode, new Keyframe3(2, new Vector3(4)), new Keyframe3(0, Vector3.Zero), new Keyframe3(1, new Vector3(10)));
        Assert.Equal(expected, curve.Evaluate(time).X, 4);
    }

    [Fact]
    public void Clips_move_parts_as_offsets_from_their_rest_pose_and_loop()
    {
        var world = new World();
        var sheep = Sheep(world);
        var clip = new AnimationClip("Bob", 1f)
            .Animate("Body", AnimatedProperty.LocalPosition, Curve3.Linear(new(0, Vector3.Zero), new(1, new Vector3(0, 1, 0))))
            .Animate("Body/Head", AnimatedProperty.LocalEuler, Curve3.Linear(new(0, Vector3.Zero), new(1, new Vector3(0, 90, 0))))
            .Animate("Body/Head", AnimatedProperty.LocalScale, Curve3.Linear(new(0, Vector3.One), new(1, new Vector3(3))));
        var head = Part(sheep, "Body/Head");
        // The doubled scale has to be in place before the first frame, because it serves as the
        // head's rest scale. Halfway through, the curve gives 2, and that multiplies the rest
        // scale to 4 instead of replacing it.
        head.LocalScale = new Vector3(2);
        var anim = sheep.AddComponent<LegacyAnimation>();
        anim.AddClip(clip);
        world.Frame(Frame);
        // The starting frame already advances the clip, so 1 + 29 frames make exactly 0.5 s.
        Run(world, 0.5f - Frame);
        Assert.Equal(0.8f + 0.5f, Part(sheep, "Body").LocalPosition.Y, 3);
        Assert.Equal(45f, head.LocalEulerAngles.Y, 2);
        Assert.Equal(2 * 2f, head.LocalScale.X, 3);
        Run(world, 0.75f); // 1.25 s: a quarter into the second pass
        Assert.Equal(0.8f + 0.25f, Part(sheep, "Body").LocalPosition.Y, 3);
        Assert.True(anim.IsPlaying("Bob"));
    }

    [Fact]
    public void A_clip_that_plays_once_holds_its_last_pose_and_ends()
    {
        var world = new World();
        var sheep = Sheep(world);
        var anim = sheep.AddComponent<LegacyAnimation>();
        anim.PlayAutomatically = false;
        anim.AddClip(ProceduralClips.Death(BodyRig.Quadruped, seconds: 0.5f, drop: 0.3f));
        world.Frame(Frame);
        Assert.True(anim.Play("Death"));
        Run(world, 1f);
        Assert.False(anim.IsPlaying("Death"));
        var body = Part(sheep, "Body");
        Assert.Equal(90f, Roll(body), 2);
        // The rest height of 0.8 less the drop of 0.3.
        Assert.Equal(0.5f, body.LocalPosition.Y, 3);
        Run(world, 1f);
        Assert.Equal(90f, Roll(body), 2);
    }

    [Fact]
    public void A_path_that_matches_nothing_is_reported_once_and_the_rest_still_plays()
    {
        var world = new World();
        var sheep = Sheep(world);
        var anim = sheep.AddComponent<LegacyAnimation>();
        anim.AddClip(new AnimationClip("Wag", 1f)
            .Animate("Body/Tail", AnimatedProperty.LocalEuler, Curve3.Linear(new(0, Vector3.Zero), new(1, new Vector3(0, 90, 0))))
            .Animate("Body", AnimatedProperty.LocalPosition, Curve3.Linear(new(0, Vector3.Zero), new(1, Vector3.One))));
        Run(world, 0.5f);
        // Thirty frames have run by now, so a warning repeated per frame would break the single
        // match.
        Assert.Single(world.Log.Tail, l => l.Text.Contains("'Body/Tail' not found under Sheep"));
        Assert.True(Part(sheep, "Body").LocalPosition.X > 0.4f);
    }

    [Fact]
    public void Parts_added_later_are_found_once_the_hierarchy_changes()
    {
        var world = new World();
        var windmill = world.Create("Windmill");
        var anim = windmill.AddComponent<LegacyAnimation>();
        anim.AddClip(ProceduralClips.Spin("Blades", Vector3.UnitZ, revolutionsPerSecond: 0.25f));
        Run(world, 0.2f);
        var blades = world.Create("Blades", windmill.Transform);
        Run(world, 1f);
        // The spin is 90° per second, and the expected angle covers 1.2 s, not 1 s: the clip's
        // time ran on during the 0.2 s when there were no blades to turn.
        Assert.Equal(1.2f * 90f, blades.Transform.LocalEulerAngles.Z, 0);
    }
}
