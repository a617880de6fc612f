/*
 * Walks the built first level through its tutorial hints and checks what is lit, which panel shows
 * and whether the HUD is put back afterwards. Do turns a step name into calls on the controllers,
 * and Lit and ShownPanels read the result from the scene. Lighting depends on the order of
 * GameUI's children: what comes after TutorialImage is drawn over the dark overlay. The
 * constructor records that order before any step, and HandOver has to run first because it plays
 * the opening that leads to the first hint.
 */
using System.Numerics;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.Driving;
using TrainGame.Game.Tests.Content.Fixtures;
using TrainGame.Game.Tutorial;

namespace TrainGame.Game.Tests.Tutorial;

/// <summary>The first level's HUD as built, walked through its hints in the orders players meet
/// them: each hint lights exactly the parts it is about, one hint panel shows at a time, and once
/// a hint is over the HUD is back in the order it was built in.</summary>
public sealed class HintOrderTests : IDisposable
{
    const float Frame = 1f / 60f;

    readonly LevelWorld level = LevelWorld.FirstLesson();
    /// <summary>
    /// Names of GameUI's children in the order they were built. It is compared again whenever no
    /// hint is lit.
    /// </summary>
    readonly List<string> built;

    public HintOrderTests() => built = Names(GameUI);

    public void Dispose() => level.Dispose();

    SceneObject GameUI => level.Built!.Hud.GameUI;
    /// <summary>
    /// The controllers are reached through statics that the level sets up, so they are looked up on
    /// each use and not kept in fields.
    /// </summary>
    TrainController Hud => TrainController.instance!;
    StartTween Opening => StartTween.instance!;
    HelpManager Hints => HelpManager.instance!;
    SceneObject Overlay => GameUI.Transform.Find("TutorialImage")!.SceneObject;

    static List<string> Names(SceneObject root) => root.Transform.Children.Select(c => c.SceneObject.Name).ToList();

    /// <summary>The HUD parts drawn above the shown overlay, in any order; none while it is hidden.</summary>
    List<string> Lit()
    {
        // With the overlay hidden nothing counts as lit, whatever the order of the children.
        if (!Overlay.ActiveSelf) return [];
        var names = Names(GameUI);
        // The names are sorted, so the expected parts in each walk have to be listed
        // alphabetically, as in LimitPlate, SpeedLimits, SpeedPanel.
        return [.. names.Skip(names.IndexOf("TutorialImage") + 1).Order()];
    }

    List<string> ShownPanels() =>
        [.. new[] { Hints.horn, Hints.speed, Hints.brake, Hints.cam, Hints.cam2, Hints.reverse, Hints.SignalHelp, Hints.turn, Hints.WarningText }
            .Where(p => p!.ActiveSelf).Select(p => p!.Name)];

    /// <summary>
    /// Plays the opening. Each door click has to succeed, which is why 5.1 s pass before it, and
    /// the last 2.2 s bring up the camera hint that the walks expect first.
    /// </summary>
    void HandOver()
    {
        level.Run(5.1f);
        Assert.True(UiTestDriver.Click(level.World, "DoorBtn"));
        level.Run(5.1f);
        Assert.True(UiTestDriver.Click(level.World, "DoorBtn2"));
        level.Run(2.2f);
    }

    /// <summary>
    /// Performs one named step of a walk. An unknown name throws, so a misspelt step fails the test
    /// instead of doing nothing.
    /// </summary>
    void Do(string step)
    {
        switch (step)
        {
            case "handover": HandOver(); break;
            case "cam": Hud.CameraCheck(); break;
            case "views":
                // camCount is back at 0 after a full round of views, so the test has to come after
                // the call; otherwise a second "views" would do nothing.
                do Hud.CameraCheck();
                while (Hud.camCount != 0);
                break;
            case "throttle": Hud.scrollbar.Value += 0.3f; break;
            case "speed":
                // The readout is written every frame; the hint looks at it in the physics steps.
                for (int i = 0; i < 3; i++)
                {
                    TrainManager.instance!.speed = 40;
                    level.World.Frame(Frame);
                }
                break;
            // The hint slows the clock, so 2.2 s of game time is stretched by 1 / 0.3 to about 7.3
            // s of running.
            case "speedend": level.Run(2.2f / 0.3f); break;
            case "horn": Opening.horntut(); break;
            case "blow": Hud.horn(); break;
            case "brake": Opening.BrakeTut(); break;
            case "press":
                Hud.BrakePressed();
                Hud.BrakeReleased();
                break;
            case "signal":
                // The method is called by its name with no delay and takes effect in the frame
                // that follows. A rename would not be caught by the compiler.
                TrainManager.instance!.Invoke("SlowDelay", 0f);
                level.World.Frame(Frame);
                break;
            case "signalend": TrainManager.instance!.TutFalse(); break;
            default: throw new ArgumentException(step);
        }
    }

    /// <summary>Each token is step&gt;lit parts&gt;shown panel, "-" for none.</summary>
    [Theory]
    [InlineData("handover>CameraBtn,CameraHint>cam views>Scrollbar>speed throttle>->- speed>LimitPlate,SpeedLimits,SpeedPanel>WarningText speedend>->- horn>Horn>horn blow>->- brake>Brake>brake press>->- signal>SignalMain>SignalHelp signalend>->-")]
    [InlineData("handover>CameraBtn,CameraHint>cam cam>CameraBtn,CameraHint>- throttle>->- speed>LimitPlate,SpeedLimits,SpeedPanel>WarningText speedend>->- horn>Horn>horn blow>->-")]
    [InlineData("handover>CameraBtn,CameraHint>cam throttle>->- views>->- horn>Horn>horn blow>->- speed>LimitPlate,SpeedLimits,SpeedPanel>WarningText speedend>->-")]
    [InlineData("handover>CameraBtn,CameraHint>cam views>Scrollbar>speed views>Scrollbar>speed throttle>->- brake>Brake>brake horn>Horn>horn blow>->- signal>SignalMain>SignalHelp signalend>->-")]
    [InlineData("handover>CameraBtn,CameraHint>cam cam>CameraBtn,CameraHint>- cam>CameraBtn,CameraHint>- throttle>->- brake>Brake>brake press>->- speed>LimitPlate,SpeedLimits,SpeedPanel>WarningText speedend>->- signal>SignalMain>SignalHelp signalend>->-")]
    [InlineData("handover>CameraBtn,CameraHint>cam views>Scrollbar>speed throttle>->- speed>LimitPlate,SpeedLimits,SpeedPanel>WarningText brake>Brake>brake speedend>Brake>brake press>->-")]
    public void Each_hint_lights_what_it_is_about_whatever_came_before(string walk)
    {
        // For "views>Scrollbar>speed" the step is views, Scrollbar must be the only part lit and
        // speed the only panel shown. In the last walk the brake hint arrives during the speed
        // hint, so "speedend" must leave Brake lit: a hint that runs out may not clear a newer
        // one.
        foreach (var token in walk.Split(' '))
        {
            var parts = token.Split('>');
            Do(parts[0]);
            List<string> lit = parts[1] == "-" ? [] : [.. parts[1].Split(',')];
            List<string> panels = parts[2] == "-" ? [] : [parts[2]];
            Assert.True(lit.SequenceEqual(Lit()), $"after {parts[0]}: lit {string.Join(",", Lit())}");
            Assert.True(panels.SequenceEqual(ShownPanels()), $"after {parts[0]}: panels {string.Join(",", ShownPanels())}");
            // Lighting a part moves it among its siblings, so a part that was not put back in its
            // place shows up here even when the overlay is gone.
            if (lit.Count == 0) Assert.Equal(built, Names(GameUI));
        }
        Assert.False(GameUI.Transform.Find("CameraHint")!.SceneObject.ActiveSelf, "the camera arrow goes with its lesson");
        // Hints slow the game down, and a walk that has finished must leave it at normal speed.
        Assert.Equal(1f, level.World.Clock.TimeScale);
    }

    [Fact]
    public void A_timed_hint_waits_out_a_lesson_and_then_shows_alone()
    {
        HandOver();
        Do("views");
        Do("throttle");
        Do("horn");

        // During the horn lesson both timed hints are asked for, and neither may show beside it or
        // replace it.
        Hints.OnTurnEnable();
        Hints.OnCamEnable();
        Assert.Equal(["horn"], ShownPanels());

        Do("blow");
        // With the lesson over, two timed hints are asked for in a row. The later one replaces the
        // earlier, and after 4.1 s it has gone too.
        Hints.OnWarningEnable();
        Hints.OnTurnEnable();
        Assert.Equal(["turn"], ShownPanels());
        level.Run(4.1f);
        Assert.Empty(ShownPanels());
    }

    [Fact]
    public void The_hints_are_not_drawn_while_a_pop_up_is_up()
    {
        HandOver();
        level.Run(2.1f);
        var board = Hints.HelpCanvas!.GetComponent<Canvas>()!;
        Assert.True(board.Enabled);

        Hud.OnClick("PauseBtn");
        // The canvas is switched during a frame and not by the click itself, so each change needs
        // one frame before it can be checked.
        level.World.Frame(Frame);
        Assert.False(board.Enabled);
        Hud.OnClick("pResume");
        level.World.Frame(Frame);
        Assert.True(board.Enabled);

        Do("horn");
        // This pop-up is raised directly and during a lesson, so the rule is shown to hold beyond
        // the pause button.
        Hud.LF_PopUp!.SetActive(true);
        level.World.Frame(Frame);
        Assert.False(board.Enabled);
    }

    [Fact]
    public void No_hint_panel_covers_the_speed_banners_or_a_control()
    {
        HandOver();
        level.Run(2.1f);
        var train = TrainManager.instance!;
        // Banners and panels are all switched on together before the layout is built, so that
        // every pair can be compared at 1280 x 720 even if play would not show both at once.
        train.OverSpeeding_TEXT!.SetActive(true);
        train.slowText!.SetActive(true);
        var panels = new[] { Hints.horn, Hints.speed, Hints.brake, Hints.cam, Hints.cam2, Hints.reverse, Hints.SignalHelp, Hints.turn, Hints.WarningText };
        foreach (var p in panels) p!.SetActive(true);
        var layout = new UiLayout();
        layout.Build(level.World, new Vector2(1280, 720));

        // Controls are the active direct children of GameUI that carry a Button or a Scrollbar.
        var controls = GameUI.Transform.Children.Select(c => c.SceneObject)
            .Where(o => o.ActiveSelf && (o.GetComponent<Button>() is not null || o.GetComponent<Scrollbar>() is not null));
        foreach (var covered in controls.Concat([train.OverSpeeding_TEXT, train.slowText]))
            foreach (var panel in panels)
                Assert.False(Overlap(Box(layout, covered), Box(layout, panel!)), $"{panel!.Name} covers {covered.Name}");
    }

    /// <summary>
    /// Turns a centre and a size into corners: centre 100 with size 40 spans 80 to 120. An object
    /// missing from the layout throws with its name, so it cannot pass as not overlapping.
    /// </summary>
    static (Vector2 Min, Vector2 Max) Box(UiLayout layout, SceneObject o)
    {
        var node = layout.Find(o) ?? throw new InvalidOperationException($"{o.Name} is not laid out");
        return (node.ScreenCentre - node.ScreenSize / 2, node.ScreenCentre + node.ScreenSize / 2);
    }

    [Fact]
    public void The_hints_button_names_the_state_it_leaves_the_hints_in()
    {
        HandOver();
        var button = level.Built!.Hud.Hints.HintsButton;
        var label = button.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!;
        Assert.Equal("HINTS ON", label.Value);
        button.OnClick.Invoke();
        // Label and hint object are compared as a pair, so a label that changes without the hints,
        // or the reverse, fails.
        Assert.Equal(("HINTS OFF", false), (label.Value, Opening.tool!.ActiveSelf));
        button.OnClick.Invoke();
        Assert.Equal(("HINTS ON", true), (label.Value, Opening.tool!.ActiveSelf));
    }

    /// <summary>
    /// Two boxes overlap only if they do so on both axes. The comparisons are strict, so boxes that
    /// merely touch, such as 0 to 10 and 10 to 20, do not count.
    /// </summary>
    static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
