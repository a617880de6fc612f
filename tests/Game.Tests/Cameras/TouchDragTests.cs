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
        public SceneObject? Pick(Vector3 origin, Vector3 direction, float maxDistance) => target;
    }

    /// <summary>A level whose cab lever is on the screen for the pointer (the HUD canvas is off).</summary>
    static (GameRun Run, TouchDrag Lever) CabWithThrottle(float throttle)
    {
        TouchDrag? lever = null;
        var run = new GameRun();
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

    [Theory]
    [InlineData(1f, 48f, 40f, 1f)]
    [InlineData(0.7f, 38f, 30f, 0.7f)]
    [InlineData(0.6f, 38f, 30f, 0.6f)]   // a stored 0.6 is just above 0.6 once widened
    [InlineData(0.5f, 28f, 20f, 0.5f)]
    [InlineData(0.4f, 28f, 20f, 0.4f)]
    [InlineData(0.3f, 18f, 10f, 0f)]     // angle 10 writes idle
    [InlineData(0.2f, 18f, 10f, 0f)]
    [InlineData(0.1f, 12f, 12f, 0.1f)]   // 0 < v < 0.2 ends at 12 after the later test
    [InlineData(0f, 9f, 9f, 0f)]
    [InlineData(0.8f, 9f, 9f, 0f)]       // no notch: the lever keeps its angle of 2, clamped to 9
    public void On_its_first_frame_the_lever_takes_the_notch_of_the_throttle(float throttle, float pitch, float angle, float throttleAfter)
    {
        var (run, lever) = CabWithThrottle(throttle);
        using var _ = run;

        run.Frames(1);

        Assert.True(lever.setAngleonce);
        Assert.Equal(pitch, lever.Transform.EulerAngles.X, 0.01f);
        Assert.Equal(EulerMath.Wrap(-41.264f), lever.Transform.EulerAngles.Y, 0.01f);
        Assert.Equal(angle, lever.xangle);
        Assert.Equal(throttleAfter, run.Level.Hud.Throttle, 1e-6f);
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
        Assert.InRange(lever.Transform.EulerAngles.X, 358.9f, 359.1f);
        Assert.Equal(0f, run.Level.Hud.Throttle);

        run.Frames(1);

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
        run.Seconds(1.1f);
        Assert.Equal(9f, lever.Transform.LocalEulerAngles.X, 0.05f);
        Assert.Equal(-0.013f, lever.Stop!.Transform.LocalPosition.Y, 1e-5f);

        lever.StopBtnRelease();
        run.Seconds(0.2f);
        Assert.False(run.Level.Hud.isBraking);
        Assert.Equal(-0.0119f, lever.Stop.Transform.LocalPosition.Y, 1e-5f);
    }
}
