using TrainGame.Engine.Input;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.UI;
using TrainGame.Game.Tests.Content.Fixtures;

namespace TrainGame.Game.Tests.Content;

/// <summary>The level HUD as built: its buttons by name, the pop-ups in the pose the level manager
/// animates them from, and the keyboard beside the on-screen controls.</summary>
public sealed class HudTests : IDisposable
{
    readonly LevelWorld level = LevelWorld.FirstLesson();

    public void Dispose() => level.Dispose();

    Game.Driving.TrainController Hud => level.Built!.Hud.Controller;

    [Theory]
    [InlineData("PausePopUp", "PauseBtn", "pResume", "pRestart", "pHome", "pSound")]
    [InlineData("LC_PopUp", "Next", "RetryLC", "LC_Home", "Get3xLC")]
    [InlineData("LF_PopUp", "Retry", "LF_Home", "Upgrade", "Get3xLF")]
    public void Each_pop_up_has_its_buttons_by_name_and_starts_hidden(string popUp, params string[] buttons)
    {
        var root = level.World.Find("Canvas")!.Transform;
        var pop = root.Find(popUp)!.SceneObject;
        Assert.False(pop.ActiveSelf);
        foreach (var name in buttons)
        {
            var button = Descendants(root).FirstOrDefault(t => t.SceneObject.Name == name)?.SceneObject;
            Assert.True(button?.GetComponent<Button>() is not null, name);
        }
    }

    [Fact]
    public void The_ending_pop_ups_wait_in_the_pose_they_animate_from()
    {
        foreach (var row in new[] { Hud.lctb1, Hud.lctb2, Hud.lctb3, Hud.lctb4, Hud.lftb1, Hud.lftb2 })
            Assert.NotEqual(0f, row!.Transform.LocalPosition.X);
        Assert.Equal(0f, Hud.Nav_LC!.Transform.LocalScale.Y);
        Assert.Equal(0f, Hud.Nav_LF!.Transform.LocalScale.Y);
        foreach (var turned in new[] { Hud.striplc, Hud.ThumbsUp, Hud.striplf, Hud.ThumbsDown })
            Assert.NotEqual(0f, turned!.Transform.LocalEulerAngles.Z);
        Assert.NotNull(level.Built!.Level.Get3xLC!.GetComponent<Engine.Animation.Animator>());
    }

    [Fact]
    public void The_throttle_is_a_vertical_bar_whose_hint_children_wait_hidden()
    {
        var bar = Hud.scrollbar;
        Assert.Equal(ScrollbarDirection.BottomToTop, bar.Direction);
        var children = bar.Transform.Children.Select(c => c.SceneObject).ToList();
        Assert.True(children.Count >= 6);
        Assert.All([children[0], children[3], children[5]], c => Assert.False(c.ActiveSelf));
        Assert.NotNull(children[2].GetComponent<Image>() ?? children[2].GetComponentInChildren<Image>());
        Assert.Equal(FillMethod.Vertical, Hud.ScrollFill!.GetComponent<Image>()!.FillMethod);
    }

    [Fact]
    public void The_throttle_prompt_shows_only_while_the_lever_is_down()
    {
        level.Run(0.3f);
        Hud.GameUI!.SetActive(true);
        var bar = Hud.scrollbar.Transform;
        var arrow = bar.GetChild(3).SceneObject.GetComponent<Image>()!;
        var words = bar.GetChild(5).SceneObject.GetComponent<Text>()!;
        foreach (int i in new[] { 3, 5 }) bar.GetChild(i).SceneObject.SetActive(true);

        foreach (var (lever, shown) in new[] { (0f, true), (0.5f, false), (0.02f, true) })
        {
            Hud.scrollbar.Value = lever;
            level.Run(0.05f);
            Assert.Equal(shown, arrow.Enabled);
            Assert.Equal(shown, words.Enabled);
        }
    }

    [Fact]
    public void The_limit_captions_show_only_with_a_limit_sign()
    {
        var plate = Hud.GameUI!.Transform.Find("LimitPlate")!.SceneObject;
        // Past the intro's hiding of the HUD, shown as it is once the driving starts.
        level.Run(0.3f);
        Hud.GameUI!.SetActive(true);
        level.Run(0.1f);
        Assert.False(plate.ActiveSelf);

        Hud.s80!.SetActive(true);
        level.Run(0.1f);
        Assert.True(plate.ActiveSelf);

        Hud.s80.SetActive(false);
        level.Run(0.1f);
        Assert.False(plate.ActiveSelf);
    }

    /// <summary>The captions sit on their plate, under the sign and clear of the damage bar, at
    /// every UI size and with the longest caption (miles), and read against the plate whatever
    /// the sky behind it: contrast at least 4.5 : 1 over black and over white.</summary>
    [Theory]
    [InlineData(0.75f, 1280, 720)]
    [InlineData(1f, 1280, 720)]
    [InlineData(1.25f, 1920, 1080)]
    public void The_limit_captions_sit_readable_on_their_plate(float uiSize, int width, int height)
    {
        Game.Settings.PlayerSettingsStore.Of(level.World).Change(s => s with { SpeedUnit = Game.Settings.SpeedUnit.Mph });
        UiScaleSetting.Of(level.World).Scale = uiSize;
        level.Run(0.3f);
        Hud.GameUI!.SetActive(true);
        Hud.s130!.SetActive(true);
        level.Run(0.1f);
        var screen = new System.Numerics.Vector2(width, height);
        var layout = new UiLayout();
        layout.Build(level.World, screen);
        var plate = layout.Find(level.World.Find("LimitPlate")!)!.Value;
        var sign = layout.Find(Hud.s130)!.Value;
        var damage = layout.Find(level.World.Find("DamagePanel")!)!.Value;
        var (plateMin, plateMax) = (plate.ScreenCentre - plate.ScreenSize / 2, plate.ScreenCentre + plate.ScreenSize / 2);
        Assert.InRange(plateMin.Y - (sign.ScreenCentre.Y + sign.ScreenSize.Y / 2), 0f, 6f);
        Assert.True(plateMin.X > damage.ScreenCentre.X + damage.ScreenSize.X / 2, "clear of the damage bar");

        var commands = new List<UiDrawCommand>();
        new UiCollector(new EstimatedTextMeasurer()).Collect(level.World, screen, commands);
        var lines = commands.Where(c => c.Kind == UiDrawKind.Text && c.Runs is { } runs
            && (runs[0].Text.StartsWith("LIMIT", StringComparison.Ordinal) || runs[0].Text == "keep under it")).ToList();
        Assert.Contains(lines, c => c.Runs![0].Text == "LIMIT = 81 MPH");
        Assert.Equal(2, lines.Count);
        foreach (var line in lines)
        {
            Assert.True(line.Position.X >= plateMin.X + 2 && line.Position.X + line.Size.X <= plateMax.X - 2, $"{line.Runs![0].Text} fits across at {uiSize}");
            Assert.True(line.Position.Y >= plateMin.Y && line.Position.Y + line.Size.Y <= plateMax.Y + 1, $"{line.Runs![0].Text} fits down at {uiSize}");
            foreach (var sky in new[] { Color.Black, Color.White })
            {
                var behind = Over(plate.Element.GetComponent<Image>()!.Color, sky);
                Assert.True(Contrast(Over(line.Runs![0].Color, behind), behind) >= 4.5f, $"{line.Runs[0].Text} over {sky}");
            }
        }
    }

    static Color Over(Color top, Color under) => new(
        top.R * top.A + under.R * (1 - top.A), top.G * top.A + under.G * (1 - top.A), top.B * top.A + under.B * (1 - top.A), 1);

    static float Contrast(Color a, Color b)
    {
        static float Lum(Color c) => 0.2126f * Lin(c.R) + 0.7152f * Lin(c.G) + 0.0722f * Lin(c.B);
        static float Lin(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        float la = Lum(a), lb = Lum(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    [Fact]
    public void The_signal_panel_waits_above_the_screen_with_its_lamps_out()
    {
        Assert.True(Hud.SignalMain!.Transform.LocalPosition.Y > 360 + 22);
        Assert.All([Hud.GREEN, Hud.RED, Hud.YELLOW], l => Assert.False(l!.ActiveSelf));
        Assert.All([Hud.s65, Hud.s80, Hud.s130], s => Assert.False(s!.ActiveSelf));
    }

    [Fact]
    public void Throttle_keys_step_once_then_move_while_held()
    {
        level.SkipIntro();
        level.Input.Hold(Key.W);
        level.World.Frame(1f / 60f);
        Assert.Equal(Game.Content.Hud.DrivingControls.ThrottleStep, Hud.scrollbar.Value, 4);
        level.Run(1f);
        float held = Hud.scrollbar.Value;
        Assert.InRange(held, 0.3f, 0.45f);
        level.Input.Release(Key.W);
        level.Input.Hold(Key.Down);
        level.World.Frame(1f / 60f);
        Assert.Equal(held - Game.Content.Hud.DrivingControls.ThrottleStep, Hud.scrollbar.Value, 4);
    }

    [Fact]
    public void R_flips_the_reverse_toggle_and_keys_rest_while_paused()
    {
        level.SkipIntro();
        level.Input.Hold(Key.R);
        level.World.Frame(1f / 60f);
        Assert.True(Hud.Rev_DriveBtn!.IsOn);
        level.Input.Release(Key.R);
        level.World.Frame(1f / 60f);
        Hud.PausePopUp!.SetActive(true);
        level.Input.Hold(Key.W);
        level.Run(0.5f);
        Assert.Equal(0f, Hud.scrollbar.Value);
    }

    [Fact]
    public void The_pause_cards_sound_button_is_the_sound_switch_and_shows_its_state()
    {
        level.SkipIntro();
        var prefs = level.World.RequireSystem<Engine.Storage.PreferenceStore>();
        var sounds = Game.State.SoundManager.instance!;
        var ears = level.World.FindFirst<Engine.Audio.AudioListener>()!;
        Hud.OnClick("PauseBtn");
        Assert.Equal("sound_on", Hud.SoundIcon!.Icon);

        Assert.True(UiTestDriver.Click(level.World, "pSound"));
        level.World.Frame(1f / 60f);
        Assert.True(sounds.IsOff);
        Assert.Equal(2, prefs.GetInt("OFF"));
        Assert.Equal("sound_off", Hud.SoundIcon.Icon);
        Assert.False(ears.Enabled);

        Assert.True(UiTestDriver.Click(level.World, "pSound"));
        level.World.Frame(1f / 60f);
        Assert.False(sounds.IsOff);
        Assert.Equal(1, prefs.GetInt("OFF"));
        Assert.Equal("sound_on", Hud.SoundIcon.Icon);
        Assert.True(ears.Enabled);
    }

    [Fact]
    public void Opening_the_throttle_plays_the_station_announcement_once()
    {
        level.SkipIntro();
        var announcements = Game.State.SoundManager.instance!.LEV_SRC;
        Hud.scrollbar.Value = 0f;
        Assert.Equal(0, announcements.OneShotCount);

        Hud.scrollbar.Value = 0.2f;
        Hud.scrollbar.Value = 0f;
        Hud.scrollbar.Value = 0.4f;

        Assert.Equal(1, announcements.OneShotCount);
    }

    [Fact]
    public void Switching_to_the_cab_view_keeps_the_power_set_on_the_HUD()
    {
        level.SkipIntro();
        Hud.CameraCheck();
        level.Run(0.2f);
        for (int i = 0; i < 3; i++) Hud.CameraCheck();
        Hud.scrollbar.Value = 0.5f;
        level.Run(0.2f);

        Hud.CameraCheck();
        level.Run(0.5f);

        Assert.Equal(1, Hud.camCount);
        Assert.Equal(0.5f, Hud.Throttle, 1e-6f);
    }

    static IEnumerable<Engine.Scenes.Transform> Descendants(Engine.Scenes.Transform t) =>
        t.Children.SelectMany(c => Descendants(c).Prepend(c));
}
