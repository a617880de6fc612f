using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Content.Levels;

/// <summary>Builds the scene of level N from its plan in content/levels.</summary>
public static class LevelScenes
{
    /// <summary>Fills the world's freshly loaded scene with level <paramref name="levelNumber"/>.</summary>
    public static void Build(World world, int levelNumber) =>
        world.Log.Warning($"Level{levelNumber}: the level builder is not part of this build yet");
}
