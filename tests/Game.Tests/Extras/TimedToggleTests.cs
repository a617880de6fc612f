using System.Globalization;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.Tests.Junctions.Fixtures;
using TrainGame.Game.Toggles;

namespace TrainGame.Game.Tests.Extras;

/// <summary>The chaser, the self-hiding and self-removing props, and the frame-rate readout.</summary>
public class TimedToggleTests
{
    sealed class Chaser
    {
        public Chaser(bool firstLit = false)
        {
            Scene.Build(() =>
            {
                var lamps = Enumerable.Range(1, 4).Select(i => Scene.Object($"s{i}")).ToArray();
                foreach (var lamp in lamps) lamp.SetActive(false);
                lamps[0].SetActive(firstLit);
                Component = Scene.Object("Chaser").AddComponent<trueTimed>();
                (Component.s1, Component.s2, Component.s3, Component.s4) = (lamps[0], lamps[1], lamps[2], lamps[3]);
                Lamps = lamps;
            });
        }

        public LineScene Scene { get; } = new();
        public trueTimed Component { get; private set; } = null!;
        public SceneObject[] Lamps { get; private set; } = [];

        /// <summary>Which lamps are lit, "s1" first: "0011" is s3 and s4.</summary>
        public string Lit => string.Concat(Lamps.Select(l => l.ActiveSelf ? '1' : '0'));
    }

    [Fact]
    public void The_chaser_lights_s4_to_s1_a_fifth_of_a_second_apart_puts_all_out_at_1_3_s_and_starts_over()
    {
        var chaser = new Chaser();
        // Sampled clear of the switching moments: each step of the chain may come due a step late.
        var expected = new (float At, string Lit)[]
        {
            (0.1f, "0000"), (0.25f, "0001"), (0.45f, "0011"), (0.65f, "0111"), (0.85f, "1111"),
            (1.28f, "1111"), (1.4f, "0000"), (1.6f, "0000"), (1.8f, "0001"), (2.4f, "1111"), (2.9f, "0000"),
        };
        float now = 0;
        foreach (var (at, lit) in expected)
        {
            chaser.Scene.Run(at - now);
            now = at;
            Assert.True(lit == chaser.Lit, $"at {at} s: {chaser.Lit}, not {lit}");
        }
        Assert.Same(chaser.Component, trueTimed.instance);
    }

    [Fact]
    public void While_s1_is_lit_the_other_lamps_are_asked_for_again_every_frame_and_no_cycle_starts()
    {
        var chaser = new Chaser(firstLit: true);
        chaser.Scene.Run(0.7f);
        Assert.Equal("1111", chaser.Lit);
        Assert.False(chaser.Component.onlyonce);
        // Put out by hand, s4 comes back 0.2 s later: frames keep scheduling it.
        chaser.Lamps[3].SetActive(false);
        chaser.Scene.Run(0.24f);
        Assert.Equal("1111", chaser.Lit);

        // Once s1 is dark, a cycle starts and ends with all four out.
        chaser.Lamps[0].SetActive(false);
        chaser.Scene.Run(0.02f);
        Assert.True(chaser.Component.onlyonce);
        chaser.Scene.Run(0.85f);
        Assert.Equal("1111", chaser.Lit);
        chaser.Scene.Run(0.5f);
        Assert.Equal("0000", chaser.Lit);
    }

    [Fact]
    public void A_false_timed_object_hides_5_s_after_its_first_active_frame_and_its_later_calls_hide_it_again_when_reshown()
    {
        var scene = new LineScene();
        SceneObject barrel = null!;
        scene.Build(() => barrel = scene.Object("Barrel").AddComponent<FalseTimed>().SceneObject);

        scene.Run(4.9f);
        Assert.True(barrel.ActiveSelf);
        scene.Run(0.2f);
        Assert.False(barrel.ActiveSelf);

        // The calls of the frames up to 5 s are still to come: shown again, it goes almost at once.
        barrel.SetActive(true);
        scene.Run(0.1f);
        Assert.False(barrel.ActiveSelf);
    }

    [Fact]
    public void A_destroy_timed_object_is_removed_its_time_after_the_start()
    {
        var scene = new LineScene();
        SceneObject crate = null!;
        scene.Build(() =>
        {
            crate = scene.Object("Crate");
            crate.AddComponent<DestroyTimed>().time = 2f;
        });
        scene.Run(1.9f);
        Assert.False(crate.IsDestroyed);
        scene.Run(0.2f);
        Assert.True(crate.IsDestroyed);
    }

    [Fact]
    public void The_readout_is_empty_for_half_a_second_then_shows_the_average_rate_since_the_start_to_two_decimals()
    {
        var world = new World();
        Text text = null!;
        world.Build(() =>
        {
            var o = world.Create("FPSHUD");
            text = o.AddComponent<Text>();
            o.AddComponent<FPSHUD>()._fpsText = text;
        });
        for (int i = 0; i < 24; i++) world.Frame(1f / 60f);
        Assert.Equal("", text.Value);
        // 24 frames at 60 and 8 at 30: the sum never resets, so the average is (24·60 + 8·30) / 32.
        for (int i = 0; i < 8; i++) world.Frame(1f / 30f);
        Assert.Equal(((24 * 60f + 8 * 30f) / 32).ToString("F2", CultureInfo.InvariantCulture) + " FPS", text.Value);

        // A paused frame is left out; half speed still reads the real rate.
        world.Clock.TimeScale = 0;
        world.Frame(1f / 60f);
        world.Clock.TimeScale = 0.5f;
        world.Frame(1f / 30f);
        Assert.Equal(((24 * 60f + 9 * 30f) / 33).ToString("F2", CultureInfo.InvariantCulture) + " FPS", text.Value);
    }
}
