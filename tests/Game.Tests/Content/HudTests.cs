/*
 * Builds the first lesson's level headless for each test and checks the HUD that comes with it.
 * The tests reach it through the Hud property, then set the lever, hold scripted keys or click
 * buttons, and run frames so that the components can react. Tests that need the driving HUD either
 * call SkipIntro or run past the intro and switch GameUI on themselves. The layout tests need no
 * renderer: they compare the rectangles that UiLayout computes with the draw commands that
 * UiCollector gathers for the same screen size.
 */
using TrainGame.Engine.Input;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.UI;
using TrainGame.Game.Tests.Content.Fixtures;

namespace TrainGame.Game.Tests.Content;

/// <summary>The level HUD as built: its buttons by name, the pop-ups in the pose the level manager
/// animates them from, and the keyboard beside the on-screen controls.</summary>
public sealed class HudTests : IDisposable
{
    /// <summary>
    /// A new test instance is made for each case, so no lever position, key or preference carries
    /// over from one test to the next.
    /// </summary>
    readonly LevelWorld level = LevelWorld.FirstLesson();

    public void Dispose() => level.Dispose();

    /// <summary>
    /// Built stays null when the plan is refused, so a refused plan makes these tests fail here on
    /// first use.
    /// </summary>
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
            // The search covers the whole canvas, not only the pop-up, so a button counts wherever
            // it sits under the canvas.
            var button = Descendants(root).FirstOrDefault(t => t.SceneObject.Name == name)?.SceneObject;
            Assert.True(button?.GetComponent<Button>() is not null, name);
        }
    }

    [Fact]
    public void The_ending_pop_ups_wait_in_the_pose_they_animate_from()
    {
        // The waiting pose is checked by what the animation must undo: rows moved sideways, panels
        // flattened to zero height, and strips and thumbs turned about Z.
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
        // The child order is part of the contract, because the hints are reached by index. Index 5
        // is the highest one used, hence at least six children.
        Assert.True(children.Count >= 6);
        Assert.All([children[0], children[3], children[5]], c => Assert.False(c.ActiveSelf));
        // The image may sit on the third child itself or on something below it.
        Assert.NotNull(children[2].GetComponent<Image>() ?? children[2].GetComponentInChildren<Image>());
        Assert.Equal(FillMethod.Vertical, Hud.ScrollFill!.GetComponent<Image>()!.FillMethod);
    }

    [Fact]
    public void The_throttle_prompt_shows_only_while_the_lever_is_down()
    {
        // These 18 frames take the level past the moment when the intro hides the HUD; switched on
        // any earlier, it would be hidden again.
        level.Run(0.3f);
        Hud.GameUI!.SetActive(true);
        var bar = Hud.scrollbar.Transform;
        var arrow = bar.GetChild(3).SceneObject.GetComponent<Image>()!;
        var words = bar.GetChild(5).SceneObject.GetComponent<Text>()!;
        // The hint children start inactive, so they are activated by hand. What the lever then
        // controls is the Enabled flag of the image and the text, not the objects' active state.
        foreach (int i in new[] { 3, 5 }) bar.GetChild(i).SceneObject.SetActive(true);

        // A lever at 0.02 still counts as down, while 0.5 does not. Ending on 0.02 also proves
        // that the prompt comes back after it has gone.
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

        // Only the sign is switched here; the plate has to follow it by itself within six frames,
        // both on and off.
        Hud.s80!.SetActive(true);
        level.Run(0.1f);
        Assert.True(plate.ActiveSelf);

        Hud.s80.SetActive(false);
        level.Run(0.1f);
        Assert.False(plate.ActiveSelf);
    }

    /// <summary>Every caption laid over the 3D view sits on a dark plate (the limit sign's own, or
    /// one sized to the caption): its lines inside the plate, readable against it whatever the sky
    /// behind (contrast at least 4.5 : 1 over black and over white), and no plate covers a control
    /// or a banner, at every UI size, with the longest limit caption (miles) and everything that
    /// can show at once shown: the limit sign, the cab's hint, the door button, the speed camera,
    /// the frame rate, the stop guide and both speed banners.</summary>
    [Theory]
    [InlineData(0.75f, 1280, 720)]
    [InlineData(1f, 1280, 720)]
    [InlineData(1.25f, 1920, 1080)]
    public void Every_caption_over_the_view_sits_readable_on_its_plate(float uiSize, int width, int height)
    {
        // Miles give the longest limit caption: 130 km/h is about 80.8 mph, so with s130 shown the
        // caption reads 81.
        Game.Settings.PlayerSettingsStore.Of(level.World).Change(s => s with { SpeedUnit = Game.Settings.SpeedUnit.Mph, ShowFrameRate = true });
        UiScaleSetting.Of(level.World).Scale = uiSize;
        level.Run(0.3f);
        var train = Game.Driving.TrainManager.instance!;
        var banners = new[] { train.OverSpeeding_TEXT!, train.slowText!, level.Built!.Hud.StopGuide.SceneObject.Transform.Find("Panel")!.SceneObject };
        var shown = banners.Concat([Hud.GameUI!, Hud.s130!, Hud.GroupBtns!, train.l4Door_Btn!, level.World.FindAllNamed("CameraEffect")[0]]).ToArray();
        foreach (var o in shown) o.SetActive(true);
        // Frames for the captions to be written (the limit's, the frame rate's); the game hides
        // the banners again as it goes, so they are shown once more for the picture.
        level.Run(0.6f);
        foreach (var o in shown) o.SetActive(true);
        var screen = new System.Numerics.Vector2(width, height);
        var layout = new UiLayout();
        // The layout answers where an object lies on the screen, and the collector lists what is
        // drawn and in which order. Both must use the same screen size for their rectangles to be
        // comparable.
        layout.Build(level.World, screen);
        var commands = new List<UiDrawCommand>();
        new UiCollector(new EstimatedTextMeasurer()).Collect(level.World, screen, commands);

        // Only active direct children of GameUI count as controls. The query runs again for each
        // caption, after the objects above have been switched on.
        var controls = Hud.GameUI!.Transform.Children.Select(c => c.SceneObject)
            .Where(o => o.ActiveInHierarchy && (o.GetComponent<Button>() is not null || o.GetComponent<Scrollbar>() is not null));
        var captions = new (string Path, string FirstLine)[]
        {
            ("LimitPlate/LimitCaption", "LIMIT = 81 MPH"), ("LimitPlate/ZoneHint", "keep under it"),
            ("LevelTitle", "LEVEL 1"), ("Destination", "Bound for"), ("leftguide", "JUNCTIONS: HOLD A TURN"),
            ("Scrollbar/Caption", "THROTTLE"), ("KeyHint", "W/S throttle"), ("GroupBtns/Label", "W / S move the lever"),
            ("CameraEffect/Label", "SPEED CAMERA"), ("FPSHUD", ""),
        };
        foreach (var (path, firstLine) in captions)
        {
            // Splits at the first slash only: LimitPlate/LimitCaption becomes an object found by
            // name in the world and a child path below it, while KeyHint has one part and holds
            // the text itself.
            var parts = path.Split('/', 2);
            var holder = level.World.Find(parts[0])!;
            var text = (parts.Length > 1 ? holder.Transform.Find(parts[1])!.SceneObject : holder).GetComponent<Text>()!;
            Assert.StartsWith(firstLine, text.Value, StringComparison.Ordinal);
            var lines = text.Value.Split('\n');
            // Each line of a text is its own draw command, made of runs, so the caption is found
            // by joining the runs and comparing them with its first line. The colour is compared
            // too, to tell it from equal words drawn in another colour.
            int first = commands.FindIndex(c => c.Kind == UiDrawKind.Text && c.Color == text.Color && string.Concat(c.Runs!.Select(r => r.Text)) == lines[0]);
            Assert.True(first >= 0, $"{path} is drawn at {uiSize}");
            // Searches backwards from the text, so the nearest panel drawn before it is taken as
            // its plate. The colour check that follows shows whether that panel really is a plate.
            var plate = commands[commands.FindLastIndex(first, c => c.Kind == UiDrawKind.Panel)];
            Assert.Equal(Game.Content.Hud.UiKit.PlateColor, plate.Color);
            var (plateMin, plateMax) = (plate.Position, plate.Position + plate.Size);
            // Relies on the lines of one caption being drawn directly after each other.
            foreach (var line in commands.Skip(first).Take(lines.Length))
            {
                // Across, each line must keep 2 units clear of both plate edges; down, it may
                // start level with the top and pass the bottom by at most 1.
                Assert.True(line.Position.X >= plateMin.X + 2 && line.Position.X + line.Size.X <= plateMax.X - 2, $"{path} fits across at {uiSize}");
                Assert.True(line.Position.Y >= plateMin.Y && line.Position.Y + line.Size.Y <= plateMax.Y + 1, $"{path} fits down at {uiSize}");
                foreach (var sky in new[] { Color.Black, Color.White })
                {
                    // The sky is blended through the plate first and the text is then blended over
                    // the result, so transparency in either one counts. Black and white are the
                    // two extremes of what can lie behind.
                    var behind = Over(plate.Color, sky);
                    Assert.True(Contrast(Over(line.Color, behind), behind) >= 4.5f, $"{path} over {sky}");
                }
            }
            // A control or banner that contains the caption is left out, since its own caption's
            // plate naturally lies on it.
            foreach (var covered in controls.Concat(banners).Where(o => !text.Transform.IsChildOf(o.Transform)))
            {
                var node = layout.Find(covered)!.Value;
                var (min, max) = (node.ScreenCentre - node.ScreenSize / 2, node.ScreenCentre + node.ScreenSize / 2);
                // The comparisons are strict, so rectangles that merely share an edge do not count
                // as covering.
                Assert.False(plateMin.X < max.X && min.X < plateMax.X && plateMin.Y < max.Y && min.Y < plateMax.Y, $"{path}'s plate covers {covered.Name} at {uiSize}");
            }
        }
    }

    [Fact]
    public void The_limit_sign_hangs_its_plate_from_its_bottom_clear_of_the_damage_bar()
    {
        level.Run(0.3f);
        Hud.GameUI!.SetActive(true);
        Hud.s130!.SetActive(true);
        level.Run(0.1f);
        foreach (var uiSize in new[] { 0.75f, 1f })
        {
            UiScaleSetting.Of(level.World).Scale = uiSize;
            var layout = new UiLayout();
            layout.Build(level.World, new System.Numerics.Vector2(1280, 720));
            var plate = layout.Find(level.World.Find("LimitPlate")!)!.Value;
            var sign = layout.Find(Hud.s130)!.Value;
            var damage = layout.Find(level.World.Find("DamagePanel")!)!.Value;
            var plateMin = plate.ScreenCentre - plate.ScreenSize / 2;
            // Screen Y grows downwards, so centre plus half the height is the sign's bottom edge.
            // The plate must start there or at most 6 units below; a negative gap would mean that
            // they overlap.
            Assert.InRange(plateMin.Y - (sign.ScreenCentre.Y + sign.ScreenSize.Y / 2), 0f, 6f);
            Assert.True(plateMin.X > damage.ScreenCentre.X + damage.ScreenSize.X / 2, "clear of the damage bar");
        }
    }

    /// <summary>
    /// Blends a colour over an opaque one and gives an opaque result. Black with alpha 0.8 over
    /// white, for example, gives 0.2 in each channel.
    /// </summary>
    static Color Over(Color top, Color under) => new(
        top.R * top.A + under.R * (1 - top.A), top.G * top.A + under.G * (1 - top.A), top.B * top.A + under.B * (1 - top.A), 1);

    /// <summary>
    /// Contrast ratio from relative luminance, with the sRGB channels made linear first. It runs
    /// from 1 for equal colours to 21 for black and white, (1 + 0.05) / (0 + 0.05), and the order
    /// of the arguments does not matter.
    /// </summary>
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
        // Local Y grows upwards from the centre here, unlike the screen positions in the layout
        // tests; 360 is half of a 720 high screen.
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
        // The first frame of a press must move the lever by exactly one step; the steady movement
        // shows only in the further second of holding below.
        Assert.Equal(Game.Content.Hud.DrivingControls.ThrottleStep, Hud.scrollbar.Value, 4);
        level.Run(1f);
        float held = Hud.scrollbar.Value;
        Assert.InRange(held, 0.3f, 0.45f);
        level.Input.Release(Key.W);
        level.Input.Hold(Key.Down);
        level.World.Frame(1f / 60f);
        // The opposite key steps back at once from wherever the lever was held. W is released
        // first so that only one direction is pressed.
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
        // Only the pop-up is shown here, without a click on the pause button, so its being active
        // is enough to stop the keys. Half a second of W would otherwise raise the lever.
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
        // The saved switch is not a 0 or 1 flag: 2 means off and 1 means on. The manager, the
        // preference, the icon and the listener must all change together.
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

        // The lever is opened twice, 0 to 0.2 and 0 to 0.4, yet the count stays at 1. No frame
        // runs in between, so the announcement comes from the value change itself.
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

        // This fifth call returns to camCount 1 with the lever already at 0.5. The half second
        // afterwards would reveal a view change that resets the power a few frames late.
        Hud.CameraCheck();
        level.Run(0.5f);

        Assert.Equal(1, Hud.camCount);
        Assert.Equal(0.5f, Hud.Throttle, 1e-6f);
    }

    /// <summary>
    /// Walks depth first, each child before its own descendants, and leaves out the starting
    /// transform.
    /// </summary>
    static IEnumerable<Engine.Scenes.Transform> Descendants(Engine.Scenes.Transform t) =>
        t.Children.SelectMany(c => Descendants(c).Prepend(c));
}
