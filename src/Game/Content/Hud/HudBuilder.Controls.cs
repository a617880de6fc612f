/*
 * Builds the driver's controls, each method adding its pieces under the parent it is given.
 * Control runs two ways: button, toggle and scrollbar events call operations on hud or level,
 * mostly bound by their names as strings, while the objects the game shows, hides or repaints
 * later are stored in fields of hud or train. ReverseToggle and CabPanel both go through
 * GearToggle, so the two reverse toggles reach the same gear operation. The methods set only the
 * starting look; later changes come through those stored references and the components added here.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.Settings.Controls;
using static TrainGame.Game.Content.Hud.UiKit;

namespace TrainGame.Game.Content.Hud;

// The driver's controls: throttle, brake, reverse, turns, horn, light, camera, pause and doors.
public sealed partial class HudBuilder
{
    /// <summary>The throttle: a vertical bar on the right whose fill follows its value. Its
    /// children are, in order, the glow, the fill, the scale marks, the arrow, the sliding area and
    /// the hint: the first level's hints light children 0, 2, 3 and 5.</summary>
    void Throttle(SceneObject root)
    {
        var bar = ui.Panel(root, "Scrollbar", Right, new Vector2(-78, 40), new Vector2(78, 380), PanelColor, 18).SceneObject;
        // The glow is 14 pixels larger than the 78 by 380 bar in both directions, so a 7-pixel rim
        // shows around it when it is lit.
        var glow = ui.Panel(bar, "Glow", Centre, Vector2.Zero, new Vector2(92, 394), Accent.WithAlpha(0.35f), 24);
        glow.RaycastTarget = false;
        glow.SceneObject.SetActive(false);
        var fill = ui.Panel(bar, "ScrollFill", Centre, Vector2.Zero, new Vector2(40, 352), Go, 12);
        fill.FillMethod = FillMethod.Vertical;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        // Nothing here ties the fill to the scrollbar. The hud gets the fill through this field
        // and has to raise it from its empty start.
        hud.ScrollFill = fill.SceneObject;
        var marks = ui.Element(bar, "Marks", Centre, Vector2.Zero, new Vector2(78, 352));
        // Five ticks, 88 pixels apart, mark the quarters of the travel: 0, 88, 176, 264 and 352.
        // The last one lands on the top of the 352-pixel marks area, which is as tall as the fill,
        // so changing one height means changing the spacing too.
        for (int i = 0; i <= 4; i++)
        {
            var tick = ui.Panel(marks, $"Tick{i}", BottomLeft, new Vector2(10, i * 88f), new Vector2(12, 3), Muted, 1);
            tick.RaycastTarget = false;
        }
        // The prompt sits inside the empty top of the lever, clear of the pause button above it.
        var arrow = ui.Icon(bar, "Arrow", "arrow_up", TopCentre, new Vector2(0, -44), new Vector2(36, 36), Accent);
        arrow.SceneObject.SetActive(false);
        var area = ui.Element(bar, "SlidingArea", Centre, Vector2.Zero, new Vector2(78, 352));
        var handle = ui.Panel(area, "Handle", Centre, Vector2.Zero, new Vector2(0, 0), Color.White, 10);
        handle.SceneObject.GetComponent<UIRect>()!.Size = new Vector2(14, 0);
        foreach (float y in (ReadOnlySpan<float>)[-6, 0, 6])
            ui.Panel(handle.SceneObject, "Grip", Centre, new Vector2(0, y), new Vector2(34, 2), new Color(0, 0, 0, 0.45f), 1).RaycastTarget = false;
        var hint = ui.Label(bar, "Hint", "PUSH UP", TopCentre, new Vector2(0, -80), new Vector2(74, 18), 12, Accent, bold: true);
        hint.SceneObject.SetActive(false);
        // The caption is created after the hint, so it does not shift the child positions that the
        // first level's hints rely on. Further pieces of the bar belong after this point too.
        PromptText.On(OnPlate(ui.Label(bar, "Caption", "THROTTLE\n{ThrottleUp} / {ThrottleDown}", BottomCentre, new Vector2(0, -30), new Vector2(120, 40), 13, Muted, bold: true)),
            "THROTTLE\ntriggers");
        var scrollbar = bar.AddComponent<Scrollbar>();
        scrollbar.Direction = ScrollbarDirection.BottomToTop;
        scrollbar.Size = 0.12f;
        scrollbar.Handle = handle.SceneObject.GetComponent<UIRect>();
        // Puts the lever at rest without raising OnValueChanged, so building the HUD does not
        // count as moving the throttle.
        scrollbar.SetValueWithoutNotify(0f);
        hud.scrollbar = scrollbar;
        // The station announcement sounds as the driver first opens the throttle and pulls away.
        var leaving = MethodBinding.Call(level, "OnShotSound", ui.World.Log);
        // The test looks only at the new value, so each change to a value above zero calls
        // OnShotSound, and a return to zero does not.
        scrollbar.OnValueChanged.AddListener(v =>
        {
            if (v > 0) leaving();
        });
        var prompt = bar.AddComponent<Driving.ThrottlePrompt>();
        prompt.Throttle = scrollbar;
        prompt.Train = train;
        // The arrow and the hint are both hidden above; the prompt component is handed them
        // together with the lever and the train. The glow is not among its parts.
        prompt.Parts = [arrow, hint];
    }

    void BrakeButton(SceneObject root)
    {
        var brake = ui.IconButton(root, "Brake", "brake", BottomRight, new Vector2(-222, 92), new Vector2(150, 120), Danger, "BRAKE  {Brake}");
        // Press and release are bound separately so that the brake acts for as long as the button
        // is held. The names must match methods of hud, since the compiler does not check strings.
        brake.OnPress.AddListener(MethodBinding.Call(hud, "BrakePressed", ui.World.Log));
        brake.OnRelease.AddListener(MethodBinding.Call(hud, "BrakeReleased", ui.World.Log));
    }

    /// <summary>The reverse toggle on its plate; its own picture is swapped by the game.</summary>
    void ReverseToggle(SceneObject root)
    {
        var plate = ui.Panel(root, "ReversePlate", BottomRight, new Vector2(-222, 228), new Vector2(150, 80), PanelColor, 18).SceneObject;
        // The toggle is painted with the "reverse" picture, the same name given to Reverse_sprite
        // below, so the first picture is one of the two the game swaps between.
        var toggle = GearToggle(plate, "Rev_DriveBtn", new Vector2(-38, 4));
        PromptText.On(ui.Label(plate, "Caption", "REVERSE\n{Reverse}", Right, new Vector2(-38, 0), new Vector2(70, 40), 13, Muted, bold: true));
        hud.Rev_DriveBtn = toggle;
        hud.Reverse_sprite = "reverse";
        hud.Drive_sprite = "arrow_up";
    }

    /// <summary>
    /// Makes the toggle used on both the HUD plate and the cab panel. The caller stores the result
    /// in its own hud field.
    /// </summary>
    Toggle GearToggle(SceneObject parent, string name, Vector2 at)
    {
        var o = ui.Element(parent, name, Centre, at, new Vector2(58, 58));
        Paint(o, Cool, icon: "reverse");
        // At 66 pixels against the toggle's 58, this disc leaves a 4-pixel red rim. As the
        // toggle's checkmark it shows the engaged state.
        var on = ui.Panel(o, "Engaged", Centre, Vector2.Zero, new Vector2(66, 66), Danger.WithAlpha(0.4f), 33);
        on.RaycastTarget = false;
        var toggle = o.AddComponent<Toggle>();
        toggle.Checkmark = on;
        var gear = MethodBinding.Call(hud, "ToggleGear", ui.World.Log);
        // The toggle's new value is dropped: ToggleGear is called without it, both when the toggle
        // goes on and when it goes off.
        toggle.OnValueChanged.AddListener(_ => gear());
        return toggle;
    }

    /// <summary>
    /// Builds one side per call. The centres at 88 and 222 with a width of 118 leave 16 pixels
    /// between the two buttons.
    /// </summary>
    void TurnButton(SceneObject root, bool left)
    {
        var button = ui.IconButton(root, left ? "TurnLeft" : "TurnRight", left ? "arrow_left" : "arrow_right", BottomLeft,
            new Vector2(left ? 88 : 222, 92), new Vector2(118, 108), PanelColor, left ? "LEFT  {TurnLeft}" : "RIGHT  {TurnRight}");
        var glow = ui.Panel(button.SceneObject, left ? "glowleft" : "glowright", Centre, Vector2.Zero, new Vector2(126, 116), Accent.WithAlpha(0.45f), 32);
        glow.RaycastTarget = false;
        glow.SceneObject.SetActive(false);
        if (left) hud.glowleft = glow.SceneObject; else hud.glowright = glow.SceneObject;
        button.OnPress.AddListener(MethodBinding.Call(hud, left ? "TurnLeft" : "TurnRight", ui.World.Log));
        // Both sides share TurnNone on release, so a turn is asked for only while a button is
        // held.
        button.OnRelease.AddListener(MethodBinding.Call(hud, "TurnNone", ui.World.Log));
    }

    /// <summary>
    /// The x of 155 is the midpoint of the turn buttons' centres, (88 + 222) / 2, so it must move
    /// with them.
    /// </summary>
    void TurnGuides(SceneObject root)
    {
        // The arrow hangs from the caption's plate and points at the buttons.
        OnPlate(ui.Label(root, "leftguide", "JUNCTIONS: HOLD A TURN", BottomLeft, new Vector2(155, 166), new Vector2(260, 16), 12, Muted, bold: true));
        ui.Icon(root, "rightguide", "arrow_down", BottomLeft, new Vector2(155, 150), new Vector2(14, 14), Muted);
    }

    void HornButton(SceneObject root) =>
        OnClick(ui.IconButton(root, "Horn", "horn", BottomLeft, new Vector2(372, 92), new Vector2(108, 108), Prefabs.Paint.Hex("#C8871E"), "HORN  {Horn}"), "horn");

    /// <summary>The light switch, amber while the headlamp is lit.</summary>
    void LightButton(SceneObject root)
    {
        var button = ui.IconButton(root, "LightBtn", "light", Left, new Vector2(64, 40), new Vector2(88, 88), PanelColor, "LIGHT  {Light}");
        OnClick(button, "LightCheck");
        var state = button.SceneObject.AddComponent<ShowsState>();
        // The lamp is asked through a function instead of remembering clicks, so the colour can
        // also follow a change that did not come from this button.
        state.IsOn = () => Driving.HeadlampAuto.IsLit;
        state.On = Prefabs.Paint.Hex("#C8871E");
        state.Off = PanelColor;
    }

    void CameraButton(SceneObject root) =>
        OnClick(ui.IconButton(root, "CameraBtn", "camera", Left, new Vector2(64, 140), new Vector2(88, 88), PanelColor, "VIEW  {Camera}"), "CameraCheck");

    void CameraHintArrow(SceneObject root)
    {
        var arrow = ui.Icon(root, "CameraHint", "arrow_left", Left, new Vector2(134, 140), new Vector2(44, 44), Accent);
        // The tutorial state is read once, while the HUD is built; nothing here shows or hides the
        // arrow afterwards.
        arrow.SceneObject.SetActive(texts.TutorialRunning);
    }

    /// <summary>
    /// Unlike the buttons wired with OnClick, this one goes to Dispatch without an operation name.
    /// </summary>
    void PauseButton(SceneObject root) =>
        Dispatch(ui.IconButton(root, "PauseBtn", "pause", TopRight, new Vector2(-52, -48), new Vector2(72, 72), PanelColor));

    /// <summary>The station door button, shown by the game once the train stands in the station.</summary>
    void DoorButton(SceneObject root, bool second)
    {
        // Both door buttons take the same place and would cover each other if shown together. They
        // differ in object name, in the operation they call and in the train field that holds
        // them.
        var door = ui.TextButton(root, second ? "l4Door_Btn2" : "l4Door_Btn", "OPEN DOORS", BottomCentre, new Vector2(0, 250), new Vector2(300, 80), Go, "door", 26);
        OnClick(door, second ? "Doorbtn_next2" : "Doorbtn_next");
        // The shortcut sits on the button's own object, so it is deactivated along with the hidden
        // button.
        door.SceneObject.AddComponent<ActionShortcut>().Action = ControlAction.Doors;
        door.SceneObject.SetActive(false);
        if (second) train.l4Door_Btn2 = door.SceneObject; else train.l4Door_Btn = door.SceneObject;
    }

    /// <summary>The cab panel on the dashboard, shown with it only in the driver view: the
    /// dashboard's own reverse toggle and how to work the lever.</summary>
    void CabPanel(SceneObject dashboard)
    {
        var panel = ui.Panel(dashboard, "CabPanel", TopCentre, new Vector2(0, -160), new Vector2(470, 84), PanelColor, 20).SceneObject;
        // The panel is a child of the dashboard, so hiding the dashboard hides this toggle and its
        // hint with it.
        hud.Rev_DriveDashboardBtn = GearToggle(panel, "Rev_DriveDashboardBtn", new Vector2(-190, 0));
        ui.Label(panel, "Hint", "CAB  ·  drag the lever forward for power,\nthe red button stops the train", Centre, new Vector2(40, 0), new Vector2(360, 70), 16, Color.White);
        hud.Dashboard = dashboard;
    }

    /// <summary>Hints for the cab view; the game hides this group in every other view.</summary>
    void CabHints(SceneObject root)
    {
        var group = ui.Element(root, "GroupBtns", BottomCentre, new Vector2(0, 170), new Vector2(420, 26));
        PromptText.On(OnPlate(ui.Caption(group, "Label", "{ThrottleUp} / {ThrottleDown} move the lever a notch", 15, Muted, bold: true)));
        hud.GroupBtns = group;
    }

    void KeyHint(SceneObject root) =>
        PromptText.On(OnPlate(ui.Label(root, "KeyHint", KeyHintTemplate, BottomCentre, new Vector2(0, 14), new Vector2(900, 18), 13, Muted)),
            PadHintTemplate);

    /// <summary>
    /// The key line and the pad line list the same actions in the same order, so a change to one
    /// usually needs the same change in the other. Only the throttle differs: the pad line names
    /// the triggers in plain words instead of using placeholders.
    /// </summary>
    const string KeyHintTemplate =
        "{ThrottleUp}/{ThrottleDown} throttle  ·  {Brake} brake  ·  {Reverse} reverse  ·  {TurnLeft}/{TurnRight} turn  ·  {Horn} horn  ·  {Light} light  ·  {Camera} view  ·  {Doors} doors  ·  {Pause} pause";

    const string PadHintTemplate =
        "triggers throttle  ·  {Brake} brake  ·  {Reverse} reverse  ·  {TurnLeft}/{TurnRight} turn  ·  {Horn} horn  ·  {Light} light  ·  {Camera} view  ·  {Doors} doors  ·  {Pause} pause";
}
