using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.Driving;
using TrainGame.Game.Tests.Content.Fixtures;
using TrainGame.Game.Tutorial;

namespace TrainGame.Game.Tests.Tutorial;

/// <summary>The first level's HUD as built, walked through its hints in the order the overlay
/// leads a first run: each hint raises the control it is about above the overlay, and what the
/// hints lower or hide is what they are done with.</summary>
public sealed class HintOrderTests : IDisposable
{
    readonly LevelWorld level = LevelWorld.FirstLesson();

    public void Dispose() => level.Dispose();

    SceneObject GameUI => level.Built!.Hud.GameUI;

    /// <summary>The HUD's children drawn above the shown overlay, bottom first.</summary>
    List<string> AboveOverlay()
    {
        var children = GameUI.Transform.Children.Select(c => c.SceneObject).ToList();
        var overlay = children.Single(c => c.Name == "TutorialImage");
        Assert.True(overlay.ActiveSelf, "the overlay shows");
        return children.Skip(children.IndexOf(overlay) + 1).Select(c => c.Name).ToList();
    }

    SceneObject Child(string name) => GameUI.Transform.Find(name)!.SceneObject;

    string Top => GameUI.Transform.GetChild(GameUI.Transform.ChildCount - 1).SceneObject.Name;

    [Fact]
    public void Every_hint_of_a_first_run_lights_the_control_it_is_about()
    {
        var world = level.World;
        Assert.Equal("TutorialImage", Top);
        level.Run(5.1f);
        UiTestDriver.Click(world, "DoorBtn");
        level.Run(5.1f);
        UiTestDriver.Click(world, "DoorBtn2");
        level.Run(2.2f);
        Assert.Equal(["CameraBtn"], AboveOverlay());

        var hud = TrainController.instance!;
        for (int i = 0; i < 4; i++) hud.CameraCheck();
        Assert.Equal(["OverSpeeding_TEXT", "Scrollbar"], AboveOverlay());
        Assert.False(Child("CameraHint").ActiveSelf);

        // The throttle acknowledges the speed hint; then the speed passes the hint's mark.
        hud.scrollbar.Value = 0.3f;
        Assert.False(Child("TutorialImage").ActiveSelf);
        // The readout is read again every frame; the hint looks at it in the physics steps.
        for (int i = 0; i < 3; i++)
        {
            TrainManager.instance!.speed = 40;
            world.Frame(1f / 60f);
        }
        Assert.Equal(["OverSpeeding_TEXT", "Scrollbar", "TopShade", "SpeedPanel", "SpeedLimits"], AboveOverlay());
        level.Run(2.2f / 0.3f);
        Assert.Equal(["Scrollbar", "OverSpeeding_TEXT", "TopShade"], GameUI.Transform.Children.Take(3).Select(c => c.SceneObject.Name));

        var opening = StartTween.instance!;
        opening.horntut();
        Assert.Equal("Horn", Top);
        hud.horn();
        opening.BrakeTut();
        Assert.Equal("Brake", Top);
        hud.BrakePressed();
        TrainManager.instance!.Invoke("SlowDelay", 0f);
        world.Frame(1f / 60f);
        Assert.Equal("SignalMain", Top);
        Assert.True(Child("TutorialImage").ActiveSelf);
    }

    [Fact]
    public void Cycling_the_views_again_before_the_throttle_leaves_the_rest_of_the_HUD_alone()
    {
        var world = level.World;
        level.Run(5.1f);
        UiTestDriver.Click(world, "DoorBtn");
        level.Run(5.1f);
        UiTestDriver.Click(world, "DoorBtn2");
        level.Run(2.2f);
        var hud = TrainController.instance!;
        var before = GameUI.Transform.Children.Where(c => c.SceneObject.ActiveSelf).Select(c => c.SceneObject.Name).ToHashSet();

        for (int i = 0; i < 8; i++) hud.CameraCheck();

        var hidden = before.Where(name => !Child(name).ActiveSelf).ToList();
        Assert.Equal(["CameraHint"], hidden);
    }
}
