using TrainGame.Engine.Scenes;
using TrainGame.Engine.Storage;
using TrainGame.Engine.Tweening;
using TrainGame.Game.Scenery;

namespace TrainGame.Game;

/// <summary>Base of the game's components: short ways to the services every rule uses.</summary>
public abstract class GameBehaviour : Component
{
    /// <summary>The player's progress and settings.</summary>
    protected PreferenceStore Prefs => World.RequireSystem<PreferenceStore>();

    protected TweenSystem Tweens => World.Tweens();

    protected string ActiveSceneName => World.Scenes.ActiveSceneName;

    protected int ActiveSceneIndex => World.Scenes.ActiveSceneIndex;

    protected void LoadScene(string name) => World.Scenes.LoadScene(name);

    protected void LoadScene(int buildIndex) => World.Scenes.LoadScene(buildIndex);

    /// <summary>Sets a scripted person, animal or vehicle going along its path: shows it and
    /// enables its waypoint mover, at <paramref name="speed"/> when given.</summary>
    protected static void StartMoving(SceneObject? mover, float? speed = null)
    {
        if (mover is null || mover.IsDestroyed) return;
        mover.SetActive(true);
        mover.EnableWaypointMover(speed);
    }

    /// <summary>Writes a debug line to the game's log; players never see it.</summary>
    protected void DebugLog(string text) => World.Log.Debug(text);
}
