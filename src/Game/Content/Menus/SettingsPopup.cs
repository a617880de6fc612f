/*
 * Builds the settings pop-up in two columns, sound on the left and display on the right, with
 * links and the version at the foot. Small helpers make one row each and return its control, which
 * Build stores in a SettingsPanel; no setting is read or written here. The game's sound switch
 * stands apart: its buttons call MenuTween, and the pictures that the menu shows or hides tell
 * which button is lit. The Controls and Quality pages are pop-ups of their own on the same canvas,
 * opened by buttons on this card.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.Menus;
using TrainGame.Game.Settings;
using static TrainGame.Game.Content.Menus.UiKit;

namespace TrainGame.Game.Content.Menus;

/// <summary>
/// The settings pop-up: the game's sound switch with its two pictures (children 2 and 3 of the
/// pop-up, as the menu expects), the player settings (volumes, window, UI size, focus), three web
/// links, the button to the Controls page (a pop-up of its own over this one), the game's
/// version at the foot, and the quality page it opens.
/// </summary>
static class SettingsPopup
{
    // Each column: a label from its left edge, then its control, then (left) the value.
    const float LeftColumn = -430, RightColumn = 30;
    /// <summary>
    /// The slider and its value are measured from the card's centre, but SwitchOffset from the
    /// column: a switch stands at -430 + 370 = -60 on the left and at 30 + 370 = 400 on the right.
    /// </summary>
    const float SliderX = -160, SliderValueX = -45, SwitchOffset = 370;
    /// <summary>
    /// The parts of a stepper just touch: arrow 250 to 290, value 290 to 400, arrow 400 to 440. A
    /// wider value would run under the arrows.
    /// </summary>
    const float StepDownX = 270, StepValueX = 345, StepUpX = 420;

    public static SceneObject Build(SceneObject canvas, MenuTween menu)
    {
        var (root, card) = Popup(canvas, "SettingPopUp", new Vector2(920, 620), "SETTINGS");
        card.AddComponent<KeepsWindowSize>();
        // The two pictures hang on the root, not on the card, and are the first things added to it
        // after Popup, because the menu finds them by their place among the children. Adding
        // another child to the root before them would break that.
        var soundOn = Icon(root, "SoundOnPicture", "sound_on", Centre, 58, new Vector2(-300, 168), MenuPalette.Go).SceneObject;
        Icon(root, "SoundOffPicture", "sound_off", Centre, 58, new Vector2(-300, 168), MenuPalette.Stop).SceneObject.SetActive(false);

        Heading(card, "AudioHeading", "AUDIO", -240, 222);
        Heading(card, "DisplayHeading", "DISPLAY", 240, 222);
        RowLabel(card, "SoundLabel", "Sound", LeftColumn, 168);
        // The chosen one of ON and OFF is lit, the other dimmed.
        ShowChoice(Button(card, "SoundOn", Centre, new Vector2(90, 46), new Vector2(-190, 168), MenuPalette.Go, "ON", fontSize: 22).OnClick(menu.SoundON),
            () => soundOn.ActiveSelf, MenuPalette.Go);
        // Both buttons ask the same picture, one with the opposite test, so exactly one is lit.
        // ActiveSelf is the picture's own flag and does not change when the whole pop-up is
        // hidden.
        ShowChoice(Button(card, "SoundOff", Centre, new Vector2(90, 46), new Vector2(-90, 168), MenuPalette.Stop, "OFF", fontSize: 22).OnClick(menu.SoundOFF),
            () => !soundOn.ActiveSelf, MenuPalette.Stop);

        var panel = card.AddComponent<SettingsPanel>();
        (panel.Master, panel.MasterValue) = Slider(card, "MasterVolume", "Master volume", 104);
        (panel.Music, panel.MusicValue) = Slider(card, "MusicVolume", "Music", 48);
        (panel.Effects, panel.EffectsValue) = Slider(card, "EffectsVolume", "Effects", -8);
        panel.MuteOnFocusLoss = Switch(card, "MuteOnFocusLoss", "Mute in background", LeftColumn, -76);

        panel.Fullscreen = Switch(card, "Fullscreen", "Fullscreen", RightColumn, 168);
        panel.VSync = Switch(card, "VSync", "VSync", RightColumn, 112);
        // The arrows are bound to methods of the panel created above, so it has to exist before
        // these rows.
        panel.Resolution = Stepper(card, "Resolution", "Window size", 48, panel.PreviousResolution, panel.NextResolution);
        panel.UiScale = Stepper(card, "UiScale", "UI size", -8, panel.SmallerUi, panel.LargerUi);
        panel.PauseOnFocusLoss = Switch(card, "PauseOnFocusLoss", "Pause in background", RightColumn, -76);

        Decor(Element(card, "Rule", Centre, new Vector2(800, 2), new Vector2(0, -138)), MenuPalette.Gloss);
        (string Name, string Caption)[] links = [("setMGclick", "MORE GAMES"), ("policlick", "PRIVACY POLICY"), ("T&Cclick", "TERMS OF USE")];
        for (int i = 0; i < links.Length; i++)
        {
            // Declared per turn of the loop, so each handler keeps its own name. The centres fall
            // at -260, 0 and 260, which leaves 20 units between buttons 240 wide.
            var (name, caption) = links[i];
            Button(card, name, Bottom, new Vector2(240, 52), new Vector2(-260 + i * 260, 62), MenuPalette.InkLight, caption, fontSize: 19)
                .OnClick(() => menu.OnClickAnim(name));
        }
        // The text's box tops out at 32, just under the links, whose lower edge is at 36.
        Label(card, "VersionLabel", $"Version {GameVersion.Text}", Bottom, new Vector2(300, 24), new Vector2(0, 20), 15, MenuPalette.TextMuted);
        // Built before its button, whose handler captures it. It lies on the canvas and not on
        // this card, so it can cover the settings while they stay open.
        var controls = ControlsPopup.Build(canvas, menu);
        Button(card, "ControlsBtn", TopLeft, new Vector2(190, 50), new Vector2(135, -46), MenuPalette.InkLight, "CONTROLS", "settings", 20)
            .OnClick(() => menu.OnClickAnim("BKclick"))
            .OnClick(() => controls.SetActive(true));
        MenuPopups.CloseButton(card, root, menu);
        // The page needs the finished card to place its opening button on. Its returned root is
        // not kept, as the buttons' handlers already hold it.
        QualityPage.Build(canvas, card);
        return root;
    }

    static void ShowChoice(Button button, Func<bool> chosen, Color lit)
    {
        // The state gets a function and not a fixed value, so the button can follow a choice that
        // changes after the pop-up is built.
        var state = button.SceneObject.AddComponent<Hud.ShowsState>();
        state.IsOn = chosen;
        state.On = lit;
        state.Off = MenuPalette.InkLight;
    }

    static void Heading(SceneObject card, string name, string text, float x, float y) =>
        Label(card, name, text, Centre, new Vector2(400, 30), new Vector2(x, y), 20, MenuPalette.Gold, bold: true);

    /// <summary>
    /// Adding half of the 220 width makes the column value the text's left edge: column -430 puts
    /// the centre at -320.
    /// </summary>
    internal static void RowLabel(SceneObject card, string name, string text, float column, float y) =>
        Label(card, name, text, Centre, new Vector2(220, 30), new Vector2(column + 110, y), 19, MenuPalette.TextMuted, align: TextAlign.Left);

    /// <summary>
    /// A scrollbar serves as the volume slider: its position stands for the value, and the text
    /// beside it stays empty until the panel writes there.
    /// </summary>
    static (Scrollbar Slider, Text Value) Slider(SceneObject card, string name, string caption, float y)
    {
        RowLabel(card, name + "Label", caption, LeftColumn, y);
        var o = Element(card, name, Centre, new Vector2(160, 12), new Vector2(SliderX, y));
        var track = o.AddComponent<Image>();
        track.Color = MenuPalette.BarBack;
        track.CornerRadius = 6;
        var bar = o.AddComponent<Scrollbar>();
        // The handle takes 14 percent of the track, about 22 of its 160 units.
        bar.Size = 0.14f;
        var area = Fill(o, "SlidingArea");
        // The handle lives in an area that fills the track, which bounds its travel.
        var handle = area.World.Create("Handle", area.Transform);
        var handleRect = handle.AddComponent<UIRect>();
        handleRect.Size = new Vector2(0, 16);
        Decor(handle, MenuPalette.Accent, radius: 14);
        bar.Handle = handleRect;
        var value = Label(card, name + "Value", "", Centre, new Vector2(60, 30), new Vector2(SliderValueX, y), 18, align: TextAlign.Right);
        return (bar, value);
    }

    /// <summary>
    /// The 46-unit square is both the face and the object that carries the toggle. The check mark
    /// measures 34, leaving a rim of 6, and is handed to the toggle to show or hide.
    /// </summary>
    internal static Toggle Switch(SceneObject card, string name, string caption, float column, float y)
    {
        RowLabel(card, name + "Label", caption, column, y);
        var o = Element(card, name, Centre, new Vector2(46, 46), new Vector2(column + SwitchOffset, y));
        var face = o.AddComponent<Image>();
        face.Color = MenuPalette.InkLight;
        face.CornerRadius = 10;
        var toggle = o.AddComponent<Toggle>();
        toggle.Checkmark = Icon(o, "Checkmark", "check", Centre, 34, Vector2.Zero, MenuPalette.Go);
        return toggle;
    }

    /// <summary>
    /// Works like the quality page's stepper but is fixed to the right column, so callers give only
    /// the height; it returns the value's text for the panel to fill.
    /// </summary>
    static Text Stepper(SceneObject card, string name, string caption, float y, Action down, Action up)
    {
        RowLabel(card, name + "Label", caption, RightColumn, y);
        RoundButton(card, name + "Down", "arrow_left", Centre, 40, new Vector2(StepDownX, y), MenuPalette.InkLight).OnClick(down);
        RoundButton(card, name + "Up", "arrow_right", Centre, 40, new Vector2(StepUpX, y), MenuPalette.InkLight).OnClick(up);
        return Label(card, name + "Value", "", Centre, new Vector2(110, 30), new Vector2(StepValueX, y), 18);
    }
}
