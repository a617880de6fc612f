using System.Numerics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.Content.Prefabs.Stations;

namespace TrainGame.Game.Content.Levels;

/// <summary>
/// Where the end camera stands as the level ends, in the locomotive's frame (+z ahead, +x right).
/// A passenger train is seen from across the line, a little above it, looking over the locomotive
/// at the platform, the people getting off and the station house; a freight train from high on
/// the far side, across the wagons to the goods shed and the yard. The game then glides it back
/// along z.
/// </summary>
public static class EndCameraFraming
{
    public static void Frame(SceneObject endCamera, LevelPlan plan)
    {
        var end = plan.Stations.FirstOrDefault(s => s.Role == StationRole.End);
        float side = end?.Side == Side.Right ? 1f : -1f;
        float edge = end?.Offset ?? 3f;
        float deck = Platform.Height;
        (Vector3 from, Vector3 at) = plan.Train == TrainKind.Carrier
            ? (new Vector3(-side * 16f, deck + 10f, 18f), new Vector3(side * (edge + 7f), deck + 2f, -14f))
            : (new Vector3(-side * 14f, deck + 8.5f, 14f), new Vector3(side * (edge + 9f), deck + 3f, -4f));
        endCamera.Transform.LocalPosition = from;
        endCamera.Transform.LocalRotation = EulerMath.LookRotation(at - from, Vector3.UnitY);
    }
}
