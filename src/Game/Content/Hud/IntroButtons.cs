using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.Settings.Controls;
using static TrainGame.Game.Content.Hud.UiKit;

namespace TrainGame.Game.Content.Hud;

/// <summary>The platform intro's door buttons and their label, beside the driving HUD (which the
/// intro hides). They start hidden; the intro shows them when the camera has arrived. Each button's
/// own picture is its icon, which the intro swaps when it is pressed. The skip caption, hidden
/// too, is shown by the intro for as long as it runs.</summary>
public sealed record IntroButtons(Button DoorBtn, Button DoorBtn2, SceneObject UI_DoorText, SceneObject SkipCaption);

public sealed partial class HudBuilder
{
    IntroButtons BuildIntroButtons(SceneObject canvas)
    {
        var group = ui.Fill(canvas, "IntroUI");
        group.AddComponent<FocusScope>();
        var open = DoorIconButton(group, "DoorBtn", "door", Go, "OPEN THE DOORS");
        var close = DoorIconButton(group, "DoorBtn2", "door_close", Accent, "CLOSE THE DOORS");
        var label = ui.Panel(group, "UI_DoorText", BottomCentre, new Vector2(0, 270), new Vector2(240, 46), PanelColor, 14).SceneObject;
        ui.Caption(label, "Label", "DOORS", 24, Color.White, bold: true);
        var skip = SkipCaption(group);
        foreach (var o in (ReadOnlySpan<SceneObject>)[open.SceneObject, close.SceneObject, label, skip]) o.SetActive(false);
        return new IntroButtons(open, close, label, skip);
    }

    /// <summary>"Press any key to skip" at the bottom right, above the frame-rate readout and
    /// clear of the door buttons; after a pad press it names a pad button that no part of the
    /// intro claims. It lets the pointer through, so a click on it skips like any click off the buttons.</summary>
    SceneObject SkipCaption(SceneObject group)
    {
        var plate = ui.Panel(group, "SkipCaption", BottomRight, new Vector2(-170, 56), new Vector2(300, 40), PanelColor, 12);
        plate.RaycastTarget = false;
        PromptText.On(ui.Caption(plate.SceneObject, "Label", "Press any key to skip", 18, Color.White, bold: true), "Press {pad:North} to skip");
        return plate.SceneObject;
    }

    Button DoorIconButton(SceneObject parent, string name, string icon, Color color, string caption)
    {
        var o = ui.Element(parent, name, BottomCentre, new Vector2(0, 160), new Vector2(140, 140));
        Paint(o, color, icon: icon);
        var plate = ui.Panel(o, "Caption", BottomCentre, new Vector2(0, -24), new Vector2(260, 34), PanelColor, 12).SceneObject;
        PromptText.On(ui.Caption(plate, "Label", caption + "  ·  {Doors}", 16, Color.White, bold: true));
        o.AddComponent<ActionShortcut>().Action = ControlAction.Doors;
        var button = o.AddComponent<Button>();
        button.FocusFirst = true;
        return button;
    }
}
