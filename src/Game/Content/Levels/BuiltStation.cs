using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Plans;

namespace TrainGame.Game.Content.Levels;

/// <summary>A station as built: its root, its stopping trigger (none at the start), the station
/// camera of an intermediate stop, its people and its gate.</summary>
public sealed record BuiltStation(
    StationPlan Plan,
    SceneObject Root,
    SceneObject? Trigger,
    SceneObject? Camera,
    IReadOnlyList<SceneObject> Groups,
    SceneObject? Gate);
