using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using static TrainGame.Game.Content.Hud.UiKit;

namespace TrainGame.Game.Content.Hud;

/// <summary>The level manager's camera effect: a recording frame round the screen that named
/// triggers switch on and off (a speed camera watching the line). It lies just above the HUD.</summary>
public static class CameraEffectOverlay
{
    public static SceneObject Build(SceneObject canvas)
    {
        var ui = new UiKit(canvas.World);
        var effect = ui.Fill(canvas, "CameraEffect");
        effect.Transform.SetSiblingIndex(1);
        var red = Danger.WithAlpha(0.8f);
        foreach (var (anchor, size) in (ReadOnlySpan<(Vector2, Vector2)>)[(TopCentre, new(2000, 8)), (BottomCentre, new(2000, 8)), (Left, new(8, 2000)), (Right, new(8, 2000))])
            ui.Panel(effect, "Edge", anchor, Vector2.Zero, size, red, 0).RaycastTarget = false;
        // Under the distance readout and right of the stop guide, clear of both and of the
        // signal panel's place above.
        ui.Panel(effect, "Dot", TopCentre, new Vector2(196, -100), new Vector2(18, 18), red, 9).RaycastTarget = false;
        // A lighter red than the frame's, which reads on the caption's dark plate.
        OnPlate(ui.Label(effect, "Label", "SPEED CAMERA", TopCentre, new Vector2(282, -100), new Vector2(150, 22), 16, Prefabs.Paint.Hex("#FF8A80"), TextAlign.Left, bold: true));
        effect.SetActive(false);
        return effect;
    }
}
