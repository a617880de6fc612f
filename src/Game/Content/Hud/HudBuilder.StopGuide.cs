using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.Driving;
using static TrainGame.Game.Content.Hud.UiKit;

namespace TrainGame.Game.Content.Hud;

// The stopping guide: beside the driving HUD rather than in it (the first level's hints count the
// HUD's children), under the clock and the destination, clear of the over-speed warning below it.
public sealed partial class HudBuilder
{
    void StopGuide(SceneObject canvas, SceneObject gameUi)
    {
        // The guide stays active to watch the line; only its panel comes and goes.
        var guide = ui.Fill(canvas, "StopGuide").AddComponent<StopGuidance>();
        var panel = ui.Panel(guide.SceneObject, "Panel", TopCentre, new Vector2(0, -134), new Vector2(340, 44), PanelColor, 14);
        panel.RaycastTarget = false;
        var o = panel.SceneObject;
        guide.Panel = o;
        guide.GameUI = gameUi;
        guide.Distance = ui.Label(o, "Distance", "", TopCentre, new Vector2(0, -12), new Vector2(320, 20), 15, Color.White, bold: true);
        ui.Panel(o, "BarBack", BottomCentre, new Vector2(0, 9), new Vector2(300, 10), new Color(0, 0, 0, 0.45f), 5).RaycastTarget = false;
        var bar = ui.Panel(o, "Bar", BottomCentre, new Vector2(0, 9), new Vector2(300, 10), Accent, 5);
        bar.RaycastTarget = false;
        bar.FillMethod = FillMethod.Horizontal;
        guide.Bar = bar;
        // Standing where the bar's end shows, the train is inside the window.
        ui.Panel(o, "WindowMark", BottomCentre, new Vector2(148, 7), new Vector2(4, 14), Color.White, 2).RaycastTarget = false;
        o.SetActive(false);
        guide.Hint = StopHint(guide.SceneObject);
        stopGuide = guide;
    }

    /// <summary>The first level's word on the guide, under it; the level's opening turns it on.</summary>
    SceneObject StopHint(SceneObject parent)
    {
        var hint = ui.Panel(parent, "StopHint", TopCentre, new Vector2(0, -196), new Vector2(380, 70), HintColor, 14);
        hint.RaycastTarget = false;
        var o = hint.SceneObject;
        ui.Label(o, "Title", "STOP AT THE MARK", TopCentre, new Vector2(0, -16), new Vector2(350, 22), 17, Accent, bold: true);
        ui.Label(o, "Body", "Brake so the bar is green when the train stands:\nthere the doors open.", TopCentre, new Vector2(0, -45), new Vector2(350, 36), 14, Color.White);
        o.SetActive(false);
        return o;
    }

    StopGuidance? stopGuide;
}
