using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using static TrainGame.Game.Content.Hud.UiKit;

namespace TrainGame.Game.Content.Hud;

// Messages the game shows for a moment: the over-speed warning, the slow-down hint, the XP pop-up.
public sealed partial class HudBuilder
{
    void OverSpeedWarning(SceneObject root)
    {
        var warning = ui.Panel(root, "OverSpeeding_TEXT", Centre, new Vector2(0, 170), new Vector2(520, 66), Danger.WithAlpha(0.88f), 18).SceneObject;
        ui.Caption(warning, "Label", "OVERSPEED!  SLOW DOWN", 30, Color.White, bold: true);
        warning.SetActive(false);
        train.OverSpeeding_TEXT = warning;
    }

    void SlowDownHint(SceneObject root)
    {
        var hint = ui.Panel(root, "slowText", Centre, new Vector2(0, 100), new Vector2(460, 52), Accent.WithAlpha(0.9f), 16).SceneObject;
        ui.Caption(hint, "Label", "SIGNAL AHEAD  ·  SLOW DOWN", 24, Prefabs.Paint.SignBlack, bold: true);
        hint.SetActive(false);
        train.slowText = hint;
    }

    /// <summary>The rising XP message; it rests hidden below the centre and the game raises it 330
    /// pixels, which from there ends just under the top readouts rather than over them.</summary>
    void XpPopUp(SceneObject root)
    {
        var lane = ui.Element(root, "XpLane", Centre, new Vector2(0, -130), new Vector2(320, 64));
        var xp = ui.Label(lane, "Xp_text", "+ 10Xp", Centre, Vector2.Zero, new Vector2(320, 64), 42, Color.Green, bold: true);
        xp.SceneObject.SetActive(false);
        hud.Xp_text = xp.SceneObject;
    }
}
