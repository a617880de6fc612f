using System.Numerics;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.Content.Hud;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.Content.Plans.Geometry;
using TrainGame.Game.Content.Train;
using TrainGame.Game.Driving;

namespace TrainGame.Game.Content.Levels;

/// <summary>
/// Fits the train's <see cref="WrongTrack"/>: sorts the laid track the level's route never takes
/// into the line straight on past points the route turns off at (reverse and turn), and the
/// branches the route passes by (a dead end), and gives it a sign of its own on the screen.
/// </summary>
static class WrongTrackSign
{
    public const string Text = "WRONG TRACK  ·  REVERSE (R) TO THE JUNCTION AND TAKE THE TURN";

    public static WrongTrack Fit(LevelContext c, PlayerTrain train)
    {
        var watch = train.Body.AddComponent<WrongTrack>();
        var route = DrivenRoute.Trace(c.Plan);
        var turnedOff = c.Plan.Line.Junctions.Where(j => c.Plan.Route.GetValueOrDefault(j.Name, RouteChoice.Main) == RouteChoice.Branch).ToList();
        foreach (var (name, from, to, piece) in c.Track.Stretches)
        {
            if (route.Legs.Any(leg => leg.Route == name && to > leg.From + 1e-3f && from < leg.To - 1e-3f)) continue;
            // The line behind the start is where the train came from, not a wrong turn.
            if (name == LineGeometry.MainRoute && to <= c.Plan.Start.TrainAt + 1f) continue;
            if (turnedOff.Any(j => j.On == name && from >= j.At - 1e-3f)) watch.BackToThePoints.Add(piece);
            else watch.DeadEnds.Add(piece);
        }
        watch.Message = Sign(c);
        return watch;
    }

    static SceneObject Sign(LevelContext c)
    {
        var ui = new UiKit(c.World);
        var canvas = c.Kit.Create("WrongTrackSign");
        canvas.AddComponent<Canvas>();
        var sign = ui.Panel(canvas, "WrongTrackPanel", UiKit.Centre, new Vector2(0, 120), new Vector2(760, 64), UiKit.Danger.WithAlpha(0.9f), radius: 14).SceneObject;
        ui.Caption(sign, "WrongTrackText", Text, fontSize: 24, bold: true);
        canvas.SetActive(false);
        return canvas;
    }
}
