/*
 * Exercises the Rockfall trigger in small hand-built line scenes. Slope lays a volume across the
 * line with kinematic rocks high to one side, and its Enter moves a named probe into the volume to
 * set it off. A rock counts as let go once its body is no longer kinematic, which Falls reads.
 * Some tests then run the scene on to check when the groups are destroyed, which depends on the
 * scene's name. Parts that only one test needs, such as a third group or a snow mass, are added
 * through the constructor's callback while the scene is still being built.
 */
using System.Numerics;
using TrainGame.Engine.Audio;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Hazards;
using TrainGame.Game.Tests.Junctions.Fixtures;

namespace TrainGame.Game.Tests.Hazards;

/// <summary>The rockfall volume: what lets the rocks go, which rocks go, and when the fallen groups
/// are cleared away, scene by scene.</summary>
public class RockfallTests
{
    /// <summary>A rockfall volume at z = 60 whose rocks rest high above the line at x = 30.</summary>
    sealed class Slope
    {
        public LineScene Scene { get; }
        /// <summary>
        /// Null until the build callback in the constructor has run, so only extra and code after
        /// construction may use it.
        /// </summary>
        public Rockfall Fall { get; private set; } = null!;
        public SceneObject Crag { get; private set; } = null!;

        public Slope(string sceneName, Action<Slope>? extra = null)
        {
            Scene = new LineScene(sceneName);
            Scene.Build(() =>
            {
                Fall = Scene.Trigger<Rockfall>("RockfallTrigger", new Vector3(0, 0, 60));
                Fall.Stone = Group("Stone", 5, 40);
                Fall.Stone2 = Group("Stone2", 7, 50);
                Crag = Scene.Object("Crag", new Vector3(30, 60, 80));
                Fall.StoneSingle = Rock("StoneSingle", Crag, Vector3.Zero);
                Fall.Rumble = Scene.Object("Rumble", new Vector3(30, 60, 60)).AddComponent<AudioSource>();
                // 220,500 samples at 22,050 a second last ten seconds, so the clip has not run out
                // when a test reads IsPlaying just after the trigger.
                Fall.Rumble.Clip = new AudioClip("Rumble", new float[22050 * 10], 22050);
                // Runs last inside the build, so the callback finds the volume and its usual rocks
                // in place and can add to them.
                extra?.Invoke(this);
            });
        }

        public SceneObject Group(string name, int count, float z)
        {
            var group = Scene.Object(name, new Vector3(30, 60, z));
            // Rocks stand 3 units apart along the line: five from z = 40 reach 52, seven from z =
            // 50 reach 68.
            for (int i = 0; i < count; i++) Rock($"Rock{i + 1}", group, new Vector3(0, 0, i * 3f));
            return group;
        }

        public SceneObject Rock(string name, SceneObject parent, Vector3 local)
        {
            // The offset is added to the parent's world position as it is, which holds only while
            // parents are neither turned nor scaled, as here.
            var rock = Scene.Object(name, parent.Transform.Position + local, parent);
            rock.AddComponent<SphereCollider>().Radius = 0.8f;
            // Kinematic bodies ignore gravity, so the rock rests in the air until the rockfall
            // releases it.
            rock.AddComponent<RigidBody>().IsKinematic = true;
            return rock;
        }

        /// <summary>Something named <paramref name="name"/> drives into the volume.</summary>
        public void Enter(string name, string tag = "Engine")
        {
            // The probe starts well outside and is stepped once there, so the move that follows is
            // an entry and not a start inside the volume. It stays in the volume afterwards; a
            // later call sends in another.
            var probe = Scene.Object(name, new Vector3(0, 0, -50));
            probe.Tag = tag;
            probe.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
            Scene.Run(LineScene.Step);
            probe.Transform.Position = new Vector3(0, 2, 60);
            Scene.Run(LineScene.Step);
        }
    }

    /// <summary>
    /// The rock must have a body, or this throws; tests leave out the index of a rock without one.
    /// </summary>
    static bool Falls(SceneObject rock) => !rock.GetComponent<RigidBody>()!.IsKinematic;

    [Fact]
    public void The_engine_lets_every_rock_fall_but_the_inactive_ones_of_the_five_rock_group_and_the_single_rock_leaves_its_crag()
    {
        var slope = new Slope("Level4");
        // Index 2 is Rock3. It is switched off before the engine arrives, because the trigger
        // looks at the rocks when it is entered.
        var resting = slope.Fall.Stone!.Transform.GetChild(2).SceneObject;
        resting.SetActive(false);
        var single = slope.Fall.StoneSingle!;
        var before = single.Transform.Position;

        slope.Enter("EngineBody");

        var five = Enumerable.Range(0, 5).Select(i => slope.Fall.Stone.Transform.GetChild(i).SceneObject).ToList();
        Assert.All(five.Where(r => r != resting), r => Assert.True(Falls(r), r.Name));
        Assert.False(Falls(resting));
        Assert.All(Enumerable.Range(0, 7), i => Assert.True(Falls(slope.Fall.Stone2!.Transform.GetChild(i).SceneObject)));
        Assert.True(Falls(single));
        Assert.Null(single.Transform.Parent);
        // Half a unit allows for the brief fall since the release. Had the rock kept its local
        // zero on losing its parent, it would have jumped to the world's origin, about 104 units
        // away.
        Assert.True(Vector3.Distance(before, single.Transform.Position) < 0.5f, "the single rock kept its place as it left the crag");
        slope.Scene.Run(1f);
        Assert.True(single.Transform.Position.Y < before.Y - 1f, "the single rock falls");
    }

    /// <summary>
    /// The first row carries the Engine tag under another name, which shows that the tag alone does
    /// not set the rocks off.
    /// </summary>
    [Theory]
    [InlineData("Locomotive", "Engine")]
    [InlineData("Bogi1", "Untagged")]
    public void Anything_whose_name_lacks_Engine_leaves_the_rocks_resting(string name, string tag)
    {
        var slope = new Slope("Level4");
        slope.Enter(name, tag);
        Assert.False(Falls(slope.Fall.Stone!.Transform.GetChild(0).SceneObject));
        Assert.False(Falls(slope.Fall.StoneSingle!));
        Assert.False(slope.Fall.Rumble!.IsPlaying, "the slope rumbled with its rocks still resting");
    }

    [Theory]
    [InlineData("Level8", 20f)]
    [InlineData("Level4", 30f)]
    [InlineData("Level18", 30f)]
    public void The_seven_rock_group_is_cleared_sooner_in_Level8_the_others_after_30_and_50_seconds(string scene, float sevenRockGroup)
    {
        var slope = new Slope(scene);
        slope.Enter("Engine");
        var (five, seven, single) = (slope.Fall.Stone!, slope.Fall.Stone2!, slope.Fall.StoneSingle!);

        float now = 0;
        // Advances only by the difference from the last time reached. Zero is the moment Enter
        // returns, slightly after the real entry, and the 0.1 s margins below absorb that.
        void RunTo(float t) { slope.Scene.Run(t - now); now = t; }
        var removals = new[] { (seven, sevenRockGroup), (five, 30f), (single, 50f) };
        // Level8 gives the times 20, 30 and 50. Elsewhere the groups of five and seven share 30,
        // so Distinct leaves 30 and 50.
        foreach (float at in removals.Select(r => r.Item2).Distinct().Order())
        {
            RunTo(at - 0.1f);
            Assert.All(removals.Where(r => r.Item2 >= at), r => Assert.False(r.Item1.IsDestroyed, $"{r.Item1.Name} before {at} s"));
            RunTo(at + 0.1f);
            Assert.All(removals.Where(r => r.Item2 <= at), r => Assert.True(r.Item1.IsDestroyed, $"{r.Item1.Name} after {at} s"));
        }
    }

    [Fact]
    public void A_second_engine_before_the_clearing_keeps_the_earliest_removal_and_one_after_it_finds_nothing_to_drop()
    {
        var slope = new Slope("Level4");
        var rumble = slope.Fall.Rumble!;
        slope.Enter("Engine");
        Assert.True(rumble.IsPlaying, "the rocks went without a sound");
        // Stopped by hand so that a second start would show; otherwise the first rumble would
        // still be playing.
        rumble.Stop();
        slope.Scene.Run(10f);
        slope.Enter("Engine2");
        Assert.False(rumble.IsPlaying, "the slope rumbled again with nothing left to let go");
        // This makes just over 30 s since the first engine but only 20 since the second, so a
        // countdown restarted by the second would leave the group standing.
        slope.Scene.Run(20.1f);
        Assert.True(slope.Fall.Stone!.IsDestroyed);

        // About 55 s after the first engine even the single rock, due at 50, is gone, so the third
        // engine enters over destroyed groups and must log no error.
        slope.Scene.Run(25f);
        slope.Enter("Engine3");
        slope.Scene.Run(1f);
        Assert.DoesNotContain(slope.Scene.World.Log.Tail, l => l.Level == TrainGame.Engine.Diagnostics.LogLevel.Error);
    }

    [Fact]
    public void A_group_short_of_rocks_or_bodies_lets_go_of_what_it_has()
    {
        var slope = new Slope("Level4", s =>
        {
            // Four rocks, where the shipped levels give Stone3 six, so code that counts on six
            // children would run past the end.
            s.Fall.Stone3 = s.Group("Stone3", 4, 70);
            // A rock modelled without a body of its own.
            s.Scene.World.Destroy(s.Fall.Stone3.Transform.GetChild(1).SceneObject.GetComponent<RigidBody>()!);
        });
        slope.Enter("Engine");

        var three = slope.Fall.Stone3!;
        Assert.All(new[] { 0, 2, 3 }, i => Assert.True(Falls(three.Transform.GetChild(i).SceneObject)));
        // The groups after it were not skipped.
        Assert.True(Falls(slope.Fall.StoneSingle!));
    }

    [Fact]
    public void The_snow_mass_slides_and_shows_its_effect()
    {
        SceneObject effect = null!;
        var slope = new Slope("Level19", s =>
        {
            // Rock gives the snow mass a kinematic body too, so Falls can read it like any stone.
            s.Fall.Snow = s.Rock("Avalanche", s.Scene.Object("SnowSlope", new Vector3(30, 60, 90)), Vector3.Zero);
            effect = s.Scene.Object("SnowPlume", parent: s.Fall.Snow);
            // Starts inactive, so that finding it active later proves the trigger switched it on.
            effect.SetActive(false);
            s.Fall.Effect = effect;
        });
        slope.Enter("Engine");
        Assert.True(Falls(slope.Fall.Snow!));
        Assert.True(effect.ActiveSelf);
    }
}
