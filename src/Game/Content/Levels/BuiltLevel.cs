using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Hud;
using TrainGame.Game.Content.Train;
using TrainGame.Game.Level;

namespace TrainGame.Game.Content.Levels;

/// <summary>A level scene as built, for tests and tools that look inside it.</summary>
public sealed record BuiltLevel(
    LevelContext Context,
    PlayerTrain Train,
    BuiltHud Hud,
    LevelManager Level,
    SceneObject MainCamera,
    IReadOnlyList<BuiltStation> Stations);
