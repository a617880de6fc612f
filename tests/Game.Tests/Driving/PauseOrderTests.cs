using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Storage;
using TrainGame.Engine.UI;
using TrainGame.Game.Driving;
using TrainGame.Game.Tests.Fixtures;

namespace TrainGame.Game.Tests.Driving;

/// <summary>The real Level 4, paused and resumed in many orders and at many speeds: time stands
/// still exactly while the pause card shows.</summary>
public sealed class PauseOrderTests : IDisposable
{
    const float Frame = 1f / 60f;

    readonly TempDataDir data = new();
    readonly ScriptedInputSource input = new();
    readonly World world;

    public PauseOrderTests()
    {
        world = GameSetup.CreateWorld(new GameSetupOptions(new DataFolder(data.Path), new Log()) { Input = input });
        world.Scenes.LoadImmediately("Level4");
        // Level 4 opens with the boarding at its start platform: a key skips it into the drive.
        world.Frame(Frame);
        input.Hold(Key.Enter);
        world.Frame(Frame);
        input.Release(Key.Enter);
        world.Frame(Frame);
    }

    public void Dispose() => data.Dispose();

    bool CardShows => TrainController.instance!.PausePopUp!.ActiveInHierarchy;

    /// <summary>Runs a frame and checks that time is not stopped behind no card.</summary>
    void Step()
    {
        world.Frame(Frame);
        if (world.Clock.TimeScale == 0) Assert.True(CardShows, $"time stands still with no pause card at {world.Clock.UnscaledTime:0.00} s");
    }

    /// <summary>A key pressed for one frame and let go in the next.</summary>
    void Tap(Key key)
    {
        input.Hold(key);
        Step();
        input.Release(key);
        Step();
    }

    void Pad()
    {
        input.State.Gamepad |= GamepadButtons.Start;
        Step();
        input.State.Gamepad &= ~GamepadButtons.Start;
        Step();
    }

    [Fact]
    public void Two_quick_presses_of_escape_leave_the_level_running()
    {
        for (int frame = 0; frame < 600; frame++) Step();
        Tap(Key.Escape);
        Tap(Key.Escape);
        double before = world.Clock.Time;

        for (int i = 0; i < 60; i++) Step();

        Assert.False(CardShows);
        Assert.Equal(1f, world.Clock.TimeScale);
        Assert.InRange(world.Clock.Time - before, 0.95, 1.05);
    }

    /// <summary>Each step is an input (two frames: pressed, let go) then a number of frames more:
    /// "esc", "p", "pad" (Start), "btn" (the HUD's pause button), "resume" (the card's button),
    /// "lose"/"back" (window focus).</summary>
    [Theory]
    [InlineData("esc 0 esc 0", false)]
    [InlineData("esc 1 esc 29", false)]
    [InlineData("esc 29 esc 0", false)]
    [InlineData("esc 0", true)]
    [InlineData("p 0 esc 0 p 0", true)]
    [InlineData("btn 2 resume 29", false)]
    [InlineData("btn 0 resume 0 btn 0", true)]
    [InlineData("pad 1 pad 1", false)]
    [InlineData("pad 0 esc 0 btn 0", true)]
    [InlineData("lose 4 back 4", true)]
    [InlineData("esc 0 lose 0 back 0 esc 0", false)]
    [InlineData("esc 0 resume 0 lose 0 back 9 esc 0", false)]
    public void Time_stands_still_only_while_the_card_shows(string steps, bool pausedAtEnd)
    {
        for (int frame = 0; frame < 120; frame++) Step();
        var words = steps.Split(' ');
        for (int i = 0; i < words.Length; i += 2)
        {
            Do(words[i]);
            for (int f = 0; f < int.Parse(words[i + 1]); f++) Step();
        }
        for (int i = 0; i < 30; i++) Step();
        double before = world.Clock.Time;
        for (int i = 0; i < 30; i++) Step();

        Assert.Equal(pausedAtEnd, CardShows);
        Assert.Equal(pausedAtEnd ? 0f : 1f, world.Clock.TimeScale);
        Assert.Equal(pausedAtEnd, world.Clock.Time == before);
    }

    void Do(string word)
    {
        switch (word)
        {
            case "esc": Tap(Key.Escape); break;
            case "p": Tap(Key.P); break;
            case "pad": Pad(); break;
            case "btn": Click("PauseBtn"); break;
            case "resume": Click("pResume"); break;
            case "lose": input.State.FocusLost = true; Step(); Step(); break;
            case "back": input.State.FocusLost = false; Step(); Step(); break;
            default: throw new ArgumentException(word);
        }
    }

    void Click(string button)
    {
        Assert.True(UiTestDriver.Click(world, button), $"'{button}' could not be pressed");
        Step();
        Step();
    }
}
