using System.Numerics;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.Menus;
using TrainGame.Game.Settings;
using TrainGame.Game.Settings.Controls;
using static TrainGame.Game.Content.Menus.UiKit;

namespace TrainGame.Game.Content.Menus;

/// <summary>
/// The Controls page, opened from the settings pop-up and drawn over it: two columns of actions,
/// each with its key and its pad button (click one, then press the new one), a line that says what
/// changed, the driving aids (speed unit, blue-green signals), "Reset to defaults", and the card
/// that waits for a key or button.
/// </summary>
static class ControlsPopup
{
    const int RowsPerColumn = 7;
    const float TopRow = 176, RowPitch = 48;
    const float KeyWidth = 118, PadWidth = 128;

    public static SceneObject Build(SceneObject canvas, MenuTween menu)
    {
        var (root, card) = Popup(canvas, "ControlsPopUp", new Vector2(1000, 640), "CONTROLS");
        var panel = card.AddComponent<ControlsPanel>();
        var actions = ControlBindings.Actions;
        for (int i = 0; i < actions.Count; i++)
        {
            float columnX = i < RowsPerColumn ? -470 : 20;
            float y = TopRow - (i % RowsPerColumn) * RowPitch;
            panel.Rows.Add(Row(card, panel, actions[i], columnX, y));
        }
        Heading(card, "KeyHeading", "KEY", -470 + 264, TopRow + 40);
        Heading(card, "PadHeading", "PAD", -470 + 394, TopRow + 40);
        Heading(card, "KeyHeading2", "KEY", 20 + 264, TopRow + 40);
        Heading(card, "PadHeading2", "PAD", 20 + 394, TopRow + 40);

        panel.Message = Label(card, "Message", "Click a key or a pad button, then press the new one.", Centre, new Vector2(900, 28),
            new Vector2(0, TopRow - RowsPerColumn * RowPitch - 6), 18, MenuPalette.Gold);

        float aidsY = TopRow - RowsPerColumn * RowPitch - 44;
        SettingsPopup.RowLabel(card, "SpeedUnitLabel", "Speed in", -470, aidsY);
        var unit = Button(card, "SpeedUnit", Centre, new Vector2(130, 44), new Vector2(-470 + 330, aidsY), MenuPalette.InkLight, "km/h", fontSize: 20)
            .OnClick(panel.NextSpeedUnit);
        panel.SpeedUnit = unit.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!;
        panel.BlueGreen = SettingsPopup.Switch(card, "BlueGreenSignals", "Blue-green go signals", 20, aidsY);

        Button(card, "ResetControls", Bottom, new Vector2(280, 56), new Vector2(0, 50), MenuPalette.InkLight, "RESET TO DEFAULTS", "retry", 20)
            .OnClick(() => menu.OnClickAnim("BKclick"))
            .OnClick(panel.ResetToDefaults);
        MenuPopups.CloseButton(card, root, menu);
        (panel.Listening, panel.ListeningText) = ListeningCard(card, panel);
        return root;
    }

    static void Heading(SceneObject card, string name, string text, float x, float y) =>
        Label(card, name, text, Centre, new Vector2(120, 24), new Vector2(x, y), 15, MenuPalette.TextMuted, bold: true);

    static ControlsPanel.Row Row(SceneObject card, ControlsPanel panel, ControlAction action, float columnX, float y)
    {
        SettingsPopup.RowLabel(card, $"{action}Label", ControlDefaults.Caption(action), columnX, y);
        var key = Button(card, $"{action}Key", Centre, new Vector2(KeyWidth, 40), new Vector2(columnX + 264, y), MenuPalette.InkLight, "", fontSize: 18)
            .OnClick(() => panel.ListenForKey(action));
        var pad = Button(card, $"{action}Pad", Centre, new Vector2(PadWidth, 40), new Vector2(columnX + 394, y), MenuPalette.InkLight, "", fontSize: 18)
            .OnClick(() => panel.ListenForPad(action));
        return new ControlsPanel.Row(action, CaptionOf(key), CaptionOf(pad));
    }

    /// <summary>A button's label, made empty so the panel can write it.</summary>
    static Text CaptionOf(Button button) =>
        Label(button.SceneObject, "Caption", "", Centre, button.SceneObject.GetComponent<UIRect>()!.Size - new Vector2(12, 0), Vector2.Zero, 18, bold: true);

    /// <summary>The card that waits for the new key or button; it covers the page, so no other
    /// button takes the press, and a click on it cancels.</summary>
    static (SceneObject, Text) ListeningCard(SceneObject card, ControlsPanel panel)
    {
        var cover = Fill(card, "Listening");
        Decor(cover, MenuPalette.Dim, radius: 22).RaycastTarget = true;
        var dismiss = cover.AddComponent<Button>();
        dismiss.Focusable = false;
        dismiss.OnClick.AddListener(panel.Cancel);
        Panel(cover, "Card", Centre, new Vector2(460, 200), Vector2.Zero, MenuPalette.InkSolid, 22);
        var text = Label(cover, "Prompt", "", Centre, new Vector2(420, 170), Vector2.Zero, 26);
        cover.SetActive(false);
        return (cover, text);
    }
}
