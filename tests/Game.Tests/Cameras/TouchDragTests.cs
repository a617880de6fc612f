/*
 * Checks that the cab lever (TouchDrag) and the HUD scrollbar act as one throttle. CabWithThrottle
 * builds a level with the scrollbar preset and the lever in place; the tests then change one side,
 * run a frame and read the other. Lever pitch maps to throttle through notches, with 9° at idle
 * and 45° at full, and the drag test covers what happens when the pitch wraps below zero.
 */
using System.Numerics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.Cameras;
using TrainGame.Game.Tests.Fixtures;

namespace TrainGame.Game.Tests.Cameras;

public class TouchDragTests
{
    sealed class FixedPicker(SceneObject target) : IPointerPicker
    {
        /// <summary>
        /// Returns the lever whatever the ray, so a press anywhere on the screen grabs it and the
        /// camera's position does not matter.
        /// </summary>
        public SceneObject? Pick(Vector3 origin, Vector3 direction, float maxDistance) => target;
    }

    /// <summary>A level whose cab lever is on the screen for the pointer (the HUD canvas is off).</summary>
    static (GameRun Run, TouchDrag Lever) CabWithThrottle(float throttle)
    {
        TouchDrag? lever = null;
        var run = new GameRun();
        // Has to be set before the scene loads, because loading runs it and so assigns the lever;
        // otherwise the method would return null.
        run.SetUpLevel = l =>
        {
            l.Hud.scrollbar.Value = throttle;
            l.World.Find("Canvas")!.GetComponent<Canvas>()!.Enabled = false;
            lever = l.World.Create("Lever").AddComponent<TouchDrag>();
            lever.throttle = lever.SceneObject;
            lever.Stop = l.World.Create("StopButton");
        };
        run.World.Scenes.LoadImmediately("Level5");
        return (run, lever!);
    }

    /// <summary>The HUD's throttle and the cab's lever are one throttle: the lever stands where the
    /// throttle is, between its notches, and writes nothing until it is moved.</summary>
    [Theory]
    [InlineData(0f, 9f)]
    [InlineData(0.1f, 11.25f)]
    [InlineData(0.2f, 13.5f)]
    [InlineData(0.3f, 15.5f)]
    [InlineData(0.6f, 25f)]
    [InlineData(0.8f, 35f)]
    [InlineData(0.9f, 40f)]
    [InlineData(1f, 45f)]
    public void The_lever_stands_at_the_throttle_and_leaves_it_as_it_is(float throttle, float pitch)
    {
        // Between notches the pitch is interpolated: 0.2 stands at 13.5° and 0.4 at 17.5°, so 0.3
        // gives 15.5°.
        var (run, lever) = CabWithThrottle(throttle);
        // Deconstruction cannot declare a using variable, so the run gets a second name here to be
        // disposed at the end of the test.
        using var _ = run;

        run.Frames(3);

        Assert.Equal(pitch, lever.Transform.EulerAngles.X, 0.01f);
        Assert.Equal(EulerMath.Wrap(-41.264f), lever.Transform.EulerAngles.Y, 0.01f);
        Assert.Equal(throttle, run.Level.Hud.Throttle, 1e-6f);
    }

    [Fact]
    public void Coming_back_to_the_cab_keeps_the_power_and_either_lever_drives_it()
    {
        var (run, lever) = CabWithThrottle(0f);
        using var _ = run;
        run.Frames(1);
        // Hiding the lever stands for leaving the cab. The throttle changes meanwhile, and the
        // returning lever must take it over instead of writing back its old idle position.
        lever.SceneObject.SetActive(false);

        run.Level.Hud.scrollbar.Value = 0.55f;
        run.Frames(1);
        lever.SceneObject.SetActive(true);
        run.Frames(2);
        Assert.Equal(0.55f, run.Level.Hud.Throttle, 1e-6f);
        // 0.55 lies between the notches 0.4 and 0.6, hence between 17.5° and 25°.
        Assert.InRange(lever.Transform.EulerAngles.X, 17.5f, 25f);

        lever.xangle = 35f; // moved to the 0.8 notch, as the keys or a drag do
        run.Frames(1);
        Assert.Equal(0.8f, run.Level.Hud.Throttle, 1e-6f);

        // Now the other way round: the HUD changes, and the lever follows without overwriting it
        // with its last notch.
        run.Level.Hud.scrollbar.Value = 0.2f;
        run.Frames(1);
        Assert.Equal(13.5f, lever.Transform.EulerAngles.X, 0.01f);
        Assert.Equal(0.2f, run.Level.Hud.Throttle, 1e-6f);
    }

    [Fact]
    public void A_drag_past_zero_wraps_the_lever_round_and_the_next_frame_snaps_it_to_full_throttle()
    {
        var (run, lever) = CabWithThrottle(0f);
        using var _ = run;
        run.World.AddSystem(new UiEventSystem { Picker = new FixedPicker(lever.SceneObject) });
        run.Frames(1);
        Assert.Equal(9f, lever.Transform.EulerAngles.X, 0.01f);

        run.Input.PressPointer(new Vector2(640, 100));
        run.Frames(1);
        run.Input.MovePointer(new Vector2(640, 175)); // 75 px down: −7.5 on "Mouse Y", −10° this frame
        run.Frames(1);
        // From 9° at idle, 10° less is -1°, which reads as 359°. The throttle is still 0 because
        // the lever's new angle is acted on only in the next frame.
        Assert.InRange(lever.Transform.EulerAngles.X, 358.9f, 359.1f);
        Assert.Equal(0f, run.Level.Hud.Throttle);

        run.Frames(1);

        // The wrapped 359° now counts as beyond the top notch, giving full throttle. The stored
        // xangle ends at 50, while the lever itself is shown at 48°.
        Assert.Equal(1f, run.Level.Hud.Throttle);
        Assert.Equal(50f, lever.xangle);
        Assert.Equal(48f, lever.Transform.EulerAngles.X, 0.01f);
    }

    [Fact]
    public void The_stop_button_brakes_and_sends_the_lever_back_to_idle()
    {
        var (run, lever) = CabWithThrottle(1f);
        using var _ = run;
        run.Frames(1);

        lever.StopBtnPress();
        run.Frames(1);
        Assert.True(run.Level.Hud.isBraking);
        Assert.Equal(0f, run.Level.Hud.Throttle);
        // Throttle and brake react within a frame, but the lever needs about a second to travel
        // back to 9°.
        run.Seconds(1.1f);
        Assert.Equal(9f, lever.Transform.LocalEulerAngles.X, 0.05f);
        Assert.Equal(-0.013f, lever.Stop!.Transform.LocalPosition.Y, 1e-5f);

        lever.StopBtnRelease();
        run.Seconds(0.2f);
        Assert.False(run.Level.Hud.isBraking);
        // The released button rests 0.0011 units higher than the pressed one.
        Assert.Equal(-0.0119f, lever.Stop.Transform.LocalPosition.Y, 1e-5f);
    }
}
