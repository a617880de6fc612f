/*
 * Checks the HUD panel that announces a signal, from sliding in to sliding away. Announce shows
 * it, and SignalSite's frame component then calls SignalPanelStep each frame while ShowSignal is
 * set, which picks yellow or red by the train's distance. Clearing the signal ends those steps,
 * lights green and sends the panel away later. The panel is in at Y = 340 and away at Y = 500.
 */
using TrainGame.Game.Driving;
using TrainGame.Game.Driving.Signals;
using TrainGame.Game.Tests.Junctions.Fixtures;
using TrainGame.Game.Tests.Signals.Fixtures;

namespace TrainGame.Game.Tests.Signals;

public class SignalPanelTests
{
    /// <summary>
    /// The limit itself still counts as far: 40 gives yellow and 39.9 gives red. TrainAt uses the
    /// signal's own X, so the distance lies along Z alone.
    /// </summary>
    [Theory]
    [InlineData(100f, "YELLOW")]
    [InlineData(40.1f, "YELLOW")]
    [InlineData(40f, "YELLOW")]
    [InlineData(39.9f, "RED")]
    public void An_announced_signal_shows_yellow_and_red_once_the_train_is_within_40_units(float distance, string lamps)
    {
        var site = new SignalSite();
        site.TrainAt(distance);

        site.Announce();
        site.Scene.Run(1.1f);

        Assert.False(site.Announcer.ActiveSelf);
        Assert.True(site.Train.ShowSignal);
        Assert.Equal(lamps, site.LitLamps);
        Assert.Equal(340f, site.PanelY); // slid in although the step runs every frame
    }

    [Fact]
    public void Approaching_turns_the_panel_red_and_clearing_turns_it_green_then_away_with_no_lamp_lit()
    {
        var site = new SignalSite();
        site.TrainAt(100f);
        site.Announce();
        site.Scene.Run(1f);
        Assert.Equal("YELLOW", site.LitLamps);
        Assert.True(site.Signal.Red.ActiveSelf);

        site.TrainAt(39.9f);
        site.Scene.Run(0.1f);
        Assert.Equal("RED", site.LitLamps);

        site.EnterClearingTrigger("Engine");
        Assert.Equal("GREEN", site.LitLamps);
        Assert.False(site.Train.ShowSignal);
        Assert.False(site.Train.slowText!.ActiveSelf);
        Assert.True(site.Signal.Green.ActiveSelf);
        Assert.False(site.Signal.Red.ActiveSelf);

        // The panel stays in for a while after clearing: it has not moved after 3.9 s and is fully
        // away after 5.1 s.
        site.Scene.Run(3.9f);
        Assert.Equal(340f, site.PanelY);
        site.Scene.Run(1.2f);
        Assert.Equal(500f, site.PanelY);
        Assert.Equal("", site.LitLamps);
    }

    [Fact]
    public void A_signal_cleared_before_the_train_came_within_40_units_leaves_the_yellow_lamp_lit()
    {
        var site = new SignalSite();
        site.TrainAt(100f);
        site.Announce();
        site.Scene.Run(1f);

        site.EnterClearingTrigger("Obstacle");
        // Clearing adds green without putting yellow out; in the previous test yellow had already
        // gone when the panel turned red.
        Assert.Equal("YELLOW GREEN", site.LitLamps);

        site.TrainAt(10f); // the per-frame step has stopped: no red any more
        site.Scene.Run(5.2f);
        Assert.Equal("YELLOW", site.LitLamps);
        Assert.Equal(500f, site.PanelY);
    }

    [Fact]
    public void After_a_red_signal_only_the_next_announcement_lights_yellow_names_the_next_signal_and_keeps_the_panel_in()
    {
        var site = new SignalSite(extra: s => s.SignalModel("NextSignal", 1000f));
        site.TrainAt(30f);
        site.Announce();
        site.Scene.Run(1f);
        site.EnterClearingTrigger("Engine");
        site.Scene.Run(2f);

        site.TrainAt(100f);
        site.Train.SignalPanelStep(); // a frame step alone no longer lights yellow after a red
        Assert.Equal("GREEN", site.LitLamps);
        site.Train.ShowSignal = false;

        var next = site.Scene.World.Find("NextSignal")!;
        // An announcement switches its announcer off, so it has to be activated again before it
        // can be used for the next signal.
        site.Announcer.SetActive(true);
        site.Announcer.AddComponent<SignalAnnouncement>().Signal = next;
        site.Announce();
        Assert.Same(next, site.Train.Signal);
        site.Scene.Run(1f);
        // The largest deviation over all frames is kept, because a check at the end alone would
        // miss a panel that left and came back.
        float furthest = 0; // through the time the first signal's slide-away was due
        for (int frame = 0; frame < 200; frame++)
        {
            site.Scene.Run(LineScene.Step);
            furthest = MathF.Max(furthest, MathF.Abs(site.PanelY - 340f));
        }
        Assert.Equal(0f, furthest);
        Assert.Equal("YELLOW", site.LitLamps);

        // The train is now 39 units before the next signal but 761 past the first, so red shows
        // that the distance is measured to the newly named one.
        site.Train.Transform.Position = next.Transform.Position - new System.Numerics.Vector3(0, 0, 39f);
        site.Scene.Run(LineScene.Step);
        Assert.Equal("RED", site.LitLamps);
    }
}
