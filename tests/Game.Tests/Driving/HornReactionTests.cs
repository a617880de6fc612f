/*
 * Blows the horn once in a running level and checks how the scenery responds according to its
 * distance from the train. Each test places its objects during GameRun's set-up, calls the HUD's
 * horn method directly, then reads active flags, animation state or mover settings. The animals
 * and people hang on fields of the train or the HUD, which the tests must fill before the horn
 * sounds.
 */
using System.Numerics;
using TrainGame.Engine.Animation;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Tests.Fixtures;

namespace TrainGame.Game.Tests.Driving;

public class HornReactionTests
{
    /// <summary>
    /// The two distances sit well to either side of the horn's reach, so the tests do not pin the
    /// exact limit between 50 and 500 units.
    /// </summary>
    const float Near = LevelScene.TrainStartZ + 50f, Far = LevelScene.TrainStartZ + 500f;

    /// <summary>
    /// Created inactive, so that being active afterwards can only come from the horn.
    /// </summary>
    static SceneObject Waiting(World world, string name, float z)
    {
        var o = world.Create(name, new Vector3(0, 0, z));
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// Levels 6 and 16 react and level 5 does not, even with the tractor near, so both scene and
    /// distance decide.
    /// </summary>
    [Theory]
    [InlineData("Level6", Near, true)]
    [InlineData("Level16", Near, true)]
    [InlineData("Level6", Far, false)]
    [InlineData("Level5", Near, false)]
    public void The_horn_starts_the_tractor_of_the_sixth_levels_when_it_is_close(string scene, float tractorZ, bool starts)
    {
        using var run = GameRun.StartIn(scene, l => l.Hud.Tractor = Waiting(l.World, "Tractor", tractorZ));

        run.Level.Hud.horn();

        Assert.Equal(starts, run.Level.Hud.Tractor!.ActiveSelf);
    }

    [Fact]
    public void The_horn_stampedes_a_near_herd_on_their_run_clips()
    {
        var run = GameRun.StartIn("Level3", l =>
        {
            l.Train.SheepGroup = l.World.Create("Herd", new Vector3(0, 0, Near));
            l.Train.SheepGroup2 = l.World.Create("Herd2", new Vector3(0, 0, Far));
            foreach (var group in new[] { l.Train.SheepGroup, l.Train.SheepGroup2 })
            {
                var mover = group.AddComponent<TrainGame.Game.Scenery.WaypointMover>();
                mover.speed = 1.5f;
                // The movers start disabled and at 1.5, a speed the horn never sets, so both
                // changes checked at the end are its work.
                mover.Enabled = false;
            }
            for (int i = 0; i < 8; i++) Sheep(l.World, l.Train.SheepGroup.Transform, $"Sheep{i}");
            for (int i = 0; i < 5; i++) Sheep(l.World, l.Train.SheepGroup2.Transform, $"Lamb{i}");
        });
        using var _ = run;
        var herd = run.Level.Train.SheepGroup!.Transform;

        run.Level.Hud.horn();

        var playing = herd.Children.Select(c => c.SceneObject.GetComponent<LegacyAnimation>()!.IsPlaying("Run")).ToArray();
        // Eight sheep are made but the horn plays only the first seven children; the eighth stays
        // still.
        Assert.Equal([true, true, true, true, true, true, true, false], playing);
        var firstRun = herd.GetChild(0).SceneObject.GetComponent<LegacyAnimation>()!.GetClip("Run");
        // The far herd is given the clip instance of the near herd's first sheep, not its own Run
        // clip, so the first herd needs at least one child with that clip.
        Assert.All(run.Level.Train.SheepGroup2!.Transform.Children, c => Assert.Same(firstRun, c.SceneObject.GetComponent<LegacyAnimation>()!.Clip));
        var (first, second) = (herd.SceneObject.GetComponent<TrainGame.Game.Scenery.WaypointMover>()!, run.Level.Train.SheepGroup2!.GetComponent<TrainGame.Game.Scenery.WaypointMover>()!);
        Assert.True(first.Enabled);
        Assert.Equal(5f, first.speed);
        // The far herd gets its new speed of 2 but its mover stays off, so it does not set out
        // yet.
        Assert.False(second.Enabled);
        Assert.Equal(2f, second.speed);
    }

    static void Sheep(World world, Transform herd, string name)
    {
        var animation = world.Create(name, herd).AddComponent<LegacyAnimation>();
        // With automatic play off, a sheep counts as playing only if the horn started it.
        animation.PlayAutomatically = false;
        animation.AddClip(new AnimationClip("Run", 1f, ClipWrap.Loop));
    }

    [Fact]
    public void The_horn_sets_a_near_crowd_running_and_it_rests_six_seconds_later()
    {
        using var run = GameRun.StartIn("Level3", l =>
        {
            l.Train.Public = Waiting(l.World, "Crowd", Near);
            l.Train.Anim = Animals.Create(l.World, "Person", Near);
        });
        var person = run.Level.Train.Anim!;

        run.Level.Hud.horn();
        Assert.True(run.Level.Train.Public!.ActiveSelf);
        // Running and idle are separate flags that have to change as a pair, so both are checked
        // here and again after the rest.
        Assert.True(person.GetBool("ISRunning") && !person.GetBool("IsIDLE"));
        run.Seconds(6.1f);

        Assert.False(person.GetBool("ISRunning"));
        Assert.True(person.GetBool("IsIDLE"));
    }

    [Fact]
    public void The_horn_sets_near_elephants_walking()
    {
        using var run = GameRun.StartIn("Level3", l =>
        {
            l.Hud.Ele1 = Waiting(l.World, "Elephant", Near);
            // The calf is placed far off and is still expected to wake, so its own distance does
            // not decide.
            l.Hud.Ele2 = Waiting(l.World, "Calf", Far);
            l.Train.Anim = Animals.Create(l.World, "ElephantBody", Near);
        });

        run.Level.Hud.horn();

        Assert.True(run.Level.Hud.Ele1!.ActiveSelf && run.Level.Hud.Ele2!.ActiveSelf);
        Assert.True(run.Level.Train.Anim!.GetBool("Walk"));
    }
}
