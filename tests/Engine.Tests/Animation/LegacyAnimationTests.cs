/*
 * Drives `LegacyAnimation` by clip name: play, stop, cross-fade, unknown names, shared clips and
 * copies. The constructor gives each test a fresh sheep whose two clips hold the body at +1 and
 * -1, with automatic play off so that nothing moves until a test asks. Because those clips are
 * constant, `Lift` shows the blend weights directly, whatever the clip time. Calls such as `Play`
 * change the playing state at once, but the pose follows only on the next world frame.
 */
using System.Numerics;
using TrainGame.Engine.Animation;
using TrainGame.Engine.Scenes;
using static TrainGame.Engine.Tests.Animation.Rigs;

namespace TrainGame.Engine.Tests.Animation;

public class LegacyAnimationTests
{
    readonly World world = new();
    readonly SceneObject sheep;
    readonly LegacyAnimation anim;

    /// <summary>"Up" lifts the body by 1, "Down" lowers it by 1, both held steady.</summary>
    public LegacyAnimationTests()
    {
        sheep = Sheep(world);
        anim = sheep.AddComponent<LegacyAnimation>();
        anim.PlayAutomatically = false;
        anim.AddClip(Hold("Up", 1));
        anim.AddClip(Hold("Down", -1));
        world.Frame(Frame);
    }

    /// <summary>
    /// A curve with one key returns that key at any time, so the clip has length but no motion.
    /// </summary>
    static AnimationClip Hold(string name, float lift) =>
        new AnimationClip(name, 1f).Animate("Body", AnimatedProperty.LocalPosition, Curve3.Linear(new Keyframe3(0, new Vector3(0, lift, 0))));

    /// <summary>
    /// Height above the 0.8 at which `Sheep` places the body.
    /// </summary>
    float Lift => Part(sheep, "Body").LocalPosition.Y - 0.8f;

    [Fact]
    public void Playing_a_clip_by_name_replaces_the_one_playing()
    {
        anim.Play("Up");
        world.Frame(Frame);
        Assert.Equal(1f, Lift, 4);
        anim.Play("Down");
        world.Frame(Frame);
        Assert.Equal(-1f, Lift, 4);
        Assert.Equal((false, true), (anim.IsPlaying("Up"), anim.IsPlaying("Down")));
        anim.Stop();
        Assert.False(anim.IsPlayingAny);
    }

    [Fact]
    public void A_cross_fade_blends_both_clips_until_the_new_one_has_taken_over()
    {
        anim.Play("Up");
        world.Frame(Frame);
        Assert.True(anim.CrossFade("Down", 0.5f));
        Run(world, 0.25f);
        // Half the fade has passed, so +1 and -1 carry about equal weight and cancel to nearly 0.
        Assert.InRange(Lift, -0.1f, 0.1f);
        Assert.True(anim.IsPlaying("Up") && anim.IsPlaying("Down"));
        // Brings the total to 0.55 s, just past the 0.5 s fade, when the old clip must have been
        // dropped.
        Run(world, 0.3f);
        Assert.Equal(-1f, Lift, 4);
        Assert.False(anim.IsPlaying("Up"));
    }

    [Fact]
    public void A_cross_fade_from_rest_eases_in_and_one_to_the_clip_already_playing_keeps_its_time()
    {
        anim.CrossFade("Up", 0.5f);
        Run(world, 0.25f);
        // With no clip to fade from, the rest pose takes the other share: half of +1 is 0.5.
        Assert.InRange(Lift, 0.4f, 0.6f);
        anim.AddClip(new AnimationClip("Climb", 10f).Animate("Body", AnimatedProperty.LocalPosition,
            Curve3.Linear(new(0, Vector3.Zero), new(10, new Vector3(0, 10, 0)))));
        anim.Play("Climb");
        Run(world, 2f);
        // "Climb" rises 1 unit per second, so 2 s before this call and 1 s after give 3.
        // Restarting the clip here would leave the lift near 1.
        anim.CrossFade("Climb", 0.2f);
        Run(world, 1f);
        Assert.Equal(3f, Lift, 1);
    }

    [Fact]
    public void An_unknown_clip_is_reported_once_and_changes_nothing()
    {
        anim.Play("Up");
        world.Frame(Frame);
        Assert.False(anim.Play("Dance"));
        Assert.False(anim.CrossFade("Dance", 0.2f));
        world.Frame(Frame);
        Assert.True(anim.IsPlaying("Up"));
        Assert.Equal(1f, Lift, 4);
        // `Play` and `CrossFade` both missed the same name, yet they share a single report.
        Assert.Single(world.Log.Tail, l => l.Text == "Animation clip 'Dance' not found on Sheep");
    }

    [Fact]
    public void A_clip_taken_from_another_player_becomes_the_current_clip_and_plays()
    {
        var other = Sheep(world, "Lamb").AddComponent<LegacyAnimation>();
        other.PlayAutomatically = false;
        other.AddClip(ProceduralClips.Run(BodyRig.Quadruped));
        // Assigning `Clip` also registers it under its own name, which is why `GetClip("Run")`
        // finds it below and `Play()` needs no argument. The two players then hold the same clip
        // instance.
        anim.Clip = other.GetClip("Run");
        Assert.True(anim.Play());
        Assert.True(anim.IsPlaying("Run"));
        Assert.Same(other.GetClip("Run"), anim.GetClip("Run"));
    }

    [Fact]
    public void A_copy_keeps_the_clips_but_plays_on_its_own()
    {
        anim.Play("Up");
        world.Frame(Frame);
        var copy = world.Instantiate(sheep).GetComponent<LegacyAnimation>()!;
        copy.AddClip(Hold("Sideways", 0));
        // The copy has its own set of clips, so adding to it leaves the source's set alone.
        // Playback isn't carried over either: the source is playing "Up" while the copy starts
        // idle.
        Assert.Null(anim.GetClip("Sideways"));
        Assert.False(copy.IsPlayingAny);
        copy.Play("Down");
        world.Frame(Frame);
        Assert.Equal(1f, Lift, 4);
        Assert.Equal(-1f, Part(copy.SceneObject, "Body").LocalPosition.Y - 0.8f, 4);
    }
}
