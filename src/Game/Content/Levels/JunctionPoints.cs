using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.Driving.Junctions;

namespace TrainGame.Game.Content.Levels;

/// <summary>Puts the points of a junction on its zone: a <see cref="TrackChanger"/> over the two
/// gates the track layer left at the fork, and a <see cref="TurnManager"/> that throws them when
/// the driver holds the turn of the junction's side inside the zone.</summary>
static class JunctionPoints
{
    public static void Fit(LevelContext c, SceneObject zone, JunctionPlan junction)
    {
        if (!c.Track.Points.TryGetValue(junction.Name, out var gates))
        {
            c.World.Log.Warning($"{junction.Name}: no points were laid at the fork; the junction keeps straight on");
            return;
        }
        var changer = zone.AddComponent<TrackChanger>();
        changer.CurrentTrack = gates.StraightOn;
        changer.NewTrack = gates.Branch;
        var turn = zone.AddComponent<TurnManager>();
        turn._turn = junction.Turn == Turn.Left ? turnmode.LEFT : turnmode.RIGHT;
        turn._trackChanger = changer;
        changer._turnManager = turn;
    }
}
