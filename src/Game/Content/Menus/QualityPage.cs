/*
 * Builds the quality page and the button on the settings card that opens it. Each of the four rows
 * comes from Stepper, which ties two arrows to a pair of QualityPanel methods and returns the text
 * between them for the panel to write to. Opening and closing only switch the page's root, so the
 * settings stay open underneath.
 */
using System.Numerics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.Settings;
using static TrainGame.Game.Content.Menus.UiKit;

namespace TrainGame.Game.Content.Menus;

/// <summary>
/// The settings pop-up's quality page: a "QUALITY" button on the settings card opens a pop-up of
/// its own over it with anti-aliasing, view distance, detail and the frame-rate cap, each stepped
/// left and right, and a button back to the settings.
/// </summary>
static class QualityPage
{
    /// <summary>
    /// Offsets from the card's centre. The value's box spans 120 to 280 and the arrows, 44 wide,
    /// end at 112 and begin at 288, leaving 8 units on either side.
    /// </summary>
    const float LabelX = -300, StepDownX = 90, StepValueX = 200, StepUpX = 310;

    public static SceneObject Build(SceneObject canvas, SceneObject settingsCard)
    {
        var (root, card) = Popup(canvas, "QualityPopUp", new Vector2(920, 620), "QUALITY");
        // The panel is added before the rows because their arrows are bound to this instance's
        // methods.
        var panel = card.AddComponent<QualityPanel>();
        panel.AntiAliasing = Stepper(card, "AntiAliasing", "Anti-aliasing", 130, panel.PreviousAntiAliasing, panel.NextAntiAliasing);
        panel.ViewDistance = Stepper(card, "ViewDistance", "View distance", 60, panel.PreviousViewDistance, panel.NextViewDistance);
        panel.Detail = Stepper(card, "Detail", "Detail (shadows)", -10, panel.PreviousDetail, panel.NextDetail);
        panel.FrameRateCap = Stepper(card, "FrameRateCap", "Frame-rate cap", -80, panel.PreviousFrameRateCap, panel.NextFrameRateCap);
        Label(card, "QualityHint", "Lower settings keep the frame rate up on a slow machine.", Centre, new Vector2(800, 30),
            new Vector2(0, -150), 17, MenuPalette.TextMuted);
        // Backspace leads back one page; Escape is the key of the settings card's own ×.
        Button(card, "QualityBack", Bottom, new Vector2(240, 52), new Vector2(0, 62), MenuPalette.InkLight, "BACK", fontSize: 19)
            .OnClick(() => root.SetActive(false))
            .WithKeys(Key.Backspace);

        // Placed on the settings card and not on the canvas, so it shows and hides with the
        // settings. It ends 95 units from the card's right edge, clear of the ×, which begins at
        // 66.
        Button(settingsCard, "QualityOpen", TopRight, new Vector2(150, 46), new Vector2(-170, -46), MenuPalette.InkLight, "QUALITY", fontSize: 18)
            .OnClick(() => root.SetActive(true));
        return root;
    }

    static Text Stepper(SceneObject card, string name, string caption, float y, Action down, Action up)
    {
        // Text is placed by the centre of its box, so half the width of 300 is added to make
        // LabelX the left edge.
        Label(card, name + "Label", caption, Centre, new Vector2(300, 30), new Vector2(LabelX + 150, y), 20, MenuPalette.TextMuted, align: TextAlign.Left);
        RoundButton(card, name + "Down", "arrow_left", Centre, 44, new Vector2(StepDownX, y), MenuPalette.InkLight).OnClick(down);
        RoundButton(card, name + "Up", "arrow_right", Centre, 44, new Vector2(StepUpX, y), MenuPalette.InkLight).OnClick(up);
        // Starts empty; the row's current choice is for the panel to fill in.
        return Label(card, name + "Value", "", Centre, new Vector2(160, 30), new Vector2(StepValueX, y), 20);
    }
}
