namespace TrainGame.Game.Content.Plans.Validation;

/// <summary>The game's per-level name test, shared with the game's components so plans are checked the way
/// the game reads them.</summary>
static class SceneNameTest
{
    public static bool Contains(string scene, string token) => TrainGame.Game.State.SceneNames.NameHas(scene, token);
}
