/*
 * Builds levels from their shipped plan files and checks the extras in them, both how they are
 * wired and how some behave. Build makes a level that the test disposes, and Named finds an object
 * in its build context or fails with the missing name. Wiring tests compare the component's
 * references with the named objects. Behaviour tests skip the intro where needed, then step time
 * and work the HUD, buttons or keys as a player would.
 */
using TrainGame.Engine.Animation;
using TrainGame.Engine.Input;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Hud;
using TrainGame.Game.Content.Levels;
using TrainGame.Game.Driving;
using TrainGame.Game.Driving.Junctions;
using TrainGame.Game.LevelEnd;
using TrainGame.Game.Scenery;
using TrainGame.Game.Settings;
using TrainGame.Game.Tests.Content.Fixtures;
using TrainGame.Game.Toggles;

namespace TrainGame.Game.Tests.Extras;

/// <summary>The shipped plans' extras, built: each with the component, references and triggers the game reads.</summary>
public class ShippedExtrasTests
{
    /// <summary>
    /// The plan's file name pads the number to two digits while the scene name does not: 4 gives
    /// "level04.json" and "Level4".
    /// </summary>
    static LevelWorld Build(int level) => new(Path.Combine(LevelScenes.PlanFolder, $"level{level:00}.json"), $"Level{level}", level);

    static SceneObject Named(LevelWorld level, string name) => level.Built!.Context.Named(name) ?? throw new Xunit.Sdk.XunitException($"nothing named {name}");

    /// <summary>
    /// These words are searched for, case-sensitively, in the log lines about skipped plan entries,
    /// so they must match the spelling the builder logs.
    /// </summary>
    static readonly string[] Kinds = ["delayedText", "PassengerView", "prop", "timedProp", "scenerySwap", "speedCamera", "sensor"];

    [Theory]
    [InlineData(2)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(14)]
    [InlineData(20)]
    public void A_level_builds_every_extra_of_its_plan_and_every_name_they_give_resolves(int number)
    {
        using var level = Build(number);
        // The build reports what it leaves out through the log instead of throwing, so the log is
        // where a missing extra shows. Skipped entries of other kinds do not fail this test.
        var skipped = level.Log.Tail.Where(l => l.Text.Contains("are not part of the scene yet")).Select(l => l.Text).ToList();
        foreach (var kind in Kinds) Assert.DoesNotContain(skipped, l => l.Contains(kind));
        Assert.DoesNotContain(level.Log.Tail, l => l.Text.Contains("is not part of the scene yet") || l.Text.Contains("nothing in the plan is named"));
    }

    [Fact]
    public void The_scenery_swap_is_wired_to_the_groups_and_objects_the_plan_names()
    {
        using var level = Build(12);
        var swap = Named(level, "ChangScene").GetComponent<ChangScene>()!;
        Assert.Same(Named(level, "GreenValley"), swap.Scene1);
        Assert.Same(Named(level, "SnowHeights"), swap.Scene2);
        Assert.Same(Named(level, "Board65"), swap.board65);
        Assert.Same(Named(level, "StalledWagon"), swap.obstacleTrain);
        Assert.Null(swap.polySurfaceCollider);
        // The second scenery group has to start hidden, since the swap is what brings it in.
        Assert.False(swap.Scene2!.ActiveSelf);
    }

    [Fact]
    public void A_speed_camera_stands_by_the_line_with_its_three_triggers_where_the_plan_puts_them()
    {
        using var level = Build(4);
        var c = level.Built!.Context;
        Assert.NotNull(Named(level, "SpeedCamera").GetComponent<MeshRenderer>());
        // The effect's on and off triggers lie 80 units apart along the main line, and the
        // overspeed trigger shares the position of the first.
        foreach (var (name, at) in new[] { ("OverspeedTrigger", 1800f), ("CamEffectTrigger", 1800f), ("CamEffectTriggerOFF", 1880f) })
        {
            var trigger = level.World.Find(name) ?? throw new Xunit.Sdk.XunitException($"no {name}");
            Assert.True(trigger.GetComponent<Engine.Physics.BoxCollider>()!.IsTrigger);
            // The expected point is three units further along the line than the listed distance,
            // and anything within four units of it passes, so this checks placement along the
            // track but not exact offsets.
            Assert.True(System.Numerics.Vector3.Distance(c.Pose("main", at + 3f).Position, trigger.Transform.Position) < 4f, name);
        }
    }

    [Fact]
    public void The_yard_has_a_slewing_crane_for_the_rules_clutter_for_its_clearing_and_props_that_go_on_their_timers()
    {
        using var level = Build(11);
        var crane = Named(level, "Crane");
        // TrainManager.instance is static, so it must refer to the level just built for this to
        // hold.
        Assert.Same(crane, TrainManager.instance!.Crane);
        Assert.NotNull(crane.GetComponent<Animator>()!.Controller!.DefaultState);

        var clear = level.World.FindFirst<ClearPath>()!;
        Assert.Same(Named(level, "YardClutter"), clear.AllObj);
        Assert.NotNull(clear.AllObj!.GetComponent<MeshRenderer>());

        Assert.Equal(20f, Named(level, "FalseTimed").GetComponent<FalseTimed>()!.time);
        Assert.Equal(45f, Named(level, "DestroyTimed").GetComponent<DestroyTimed>()!.time);
    }

    [Theory]
    [InlineData(8)]
    [InlineData(16)]
    public void The_sensor_is_the_trains_point_for_its_second_car(int number)
    {
        using var level = Build(number);
        Assert.Same(Named(level, "Sensor"), TrainManager.instance!.Sensor);
    }

    [Fact]
    public void A_crossing_chases_its_own_four_lamps()
    {
        using var level = Build(2);
        var crossing = Named(level, "FarmCrossing");
        var chaser = crossing.GetComponent<trueTimed>()!;
        var lamps = new[] { chaser.s1, chaser.s2, chaser.s3, chaser.s4 };
        for (int i = 0; i < 4; i++) Assert.Equal($"s{i + 1}", lamps[i]!.Name);
        // Lamp names such as "s1" do not say which crossing they belong to; being below this
        // crossing in the hierarchy does.
        Assert.All(lamps, l => Assert.True(l!.Transform.IsChildOf(crossing.Transform)));
    }

    [Fact]
    public void The_prompt_waits_on_the_driving_HUD_and_the_horn_hides_it_but_not_before_it_shows()
    {
        using var level = Build(2);
        level.SkipIntro();
        var trigger = Named(level, "DelayedText");
        var prompt = trigger.GetComponent<DelayedText>()!.TextToShow!;
        Assert.True(prompt.Transform.IsChildOf(level.Built!.Hud.GameUI.Transform));
        level.Run(0.1f);

        // The engine drives in: the probe stands for it.
        var probe = level.World.Create("Probe", trigger.Transform.Position + new System.Numerics.Vector3(0, 0, -40));
        probe.Tag = "Engine";
        probe.AddComponent<Engine.Physics.BoxCollider>().Size = new(2, 2, 2);
        level.Run(0.05f);
        probe.Transform.Position = trigger.Transform.Position;
        level.Run(1f);
        // This horn comes one second after entry, before the prompt is up, and must not cancel it.
        // The prompt is still hidden at 5 s and visible by 6.2 s.
        level.Built.Hud.Controller.horn();
        level.Run(4f);
        Assert.False(prompt.ActiveSelf);
        level.Run(1.2f);
        Assert.True(prompt.ActiveSelf);
        // Now that the prompt is up, the horn hides it at once, with no frame run in between.
        level.Built.Hud.Controller.horn();
        Assert.False(prompt.ActiveSelf);

        // Shown and left alone, the prompt goes by itself.
        prompt.SetActive(true);
        // The prompt is still up after 8.5 s and gone by 9.5 s, without any horn.
        level.Run(8.5f);
        Assert.True(prompt.ActiveSelf);
        level.Run(1f);
        Assert.False(prompt.ActiveSelf);
    }

    [Fact]
    public void The_passenger_view_offer_puts_the_carriage_camera_on_and_its_way_back_takes_it_off()
    {
        using var level = Build(14);
        level.SkipIntro();
        var view = Named(level, "PassengerView").GetComponent<PassengerView>()!;
        level.Run(0.1f);
        // The main camera is noted before the switch so that the way back can be checked against
        // the same object.
        var main = Camera.Main(level.World);
        view.AccessPassengerView!.SetActive(true);

        view.AccessPass();
        level.Run(0.05f);
        Assert.Same(view.Passenger_Camera!.GetComponent<Camera>(), Camera.Main(level.World));
        // The camera's parent is a carriage, so the view travels with the train.
        Assert.Contains("Bogi", view.Passenger_Camera.Transform.Parent!.SceneObject.Name);
        var back = level.World.Find("ExitPassengerView")!;
        Assert.True(back.ActiveInHierarchy);

        // Invoking OnClick runs the button's handlers without a pointer, so this covers the wiring
        // and not whether the button can be hit.
        back.GetComponent<Engine.UI.Button>()!.OnClick.Invoke();
        level.Run(0.05f);
        Assert.Same(main, Camera.Main(level.World));
        Assert.False(back.ActiveSelf);
    }

    [Fact]
    public void F3_switches_the_frame_rate_readout_and_the_choice_is_kept_in_the_settings()
    {
        using var level = Build(3);
        var readout = level.World.FindFirst<FrameRateReadout>()!.Readout;
        level.Run(0.1f);
        Assert.False(readout.ActiveSelf);

        level.Input.Hold(Key.F3);
        level.Run(0.05f);
        level.Input.Release(Key.F3);
        level.Run(1f);
        Assert.True(readout.ActiveSelf);
        Assert.EndsWith(" FPS", readout.GetComponent<Engine.UI.Text>()!.Value);
        var settings = PlayerSettingsStore.Of(level.World);
        // Flushing writes the setting out first, because the second store below reads the folder
        // afresh and shares no memory with this one.
        settings.Flush();
        Assert.True(new PlayerSettingsStore(new Engine.Storage.DataFolder(level.Folder), level.Log).Current.ShowFrameRate);

        // The key was released above, so this hold counts as a new press and switches the readout
        // back off.
        level.Input.Hold(Key.F3);
        level.Run(0.05f);
        Assert.False(readout.ActiveSelf);
        Assert.False(settings.Current.ShowFrameRate);
    }
}
