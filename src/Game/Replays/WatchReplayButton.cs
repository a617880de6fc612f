using TrainGame.Engine.UI;

namespace TrainGame.Game.Replays;

/// <summary>"Watch replay" on the ending pop-ups: plays the run just ended back. A run that could
/// not be kept, or a replay this build would not play as recorded, is said in one line in its place.</summary>
public sealed class WatchReplayButton : GameBehaviour
{
    public const string NotKept = "This run could not be kept as a replay.";

    /// <summary>The line shown instead of the button when there is nothing to play.</summary>
    public Text Note = null!;

    public void Watch()
    {
        var director = World.GetSystem<ReplayDirector>();
        string? path = World.GetSystem<LevelRunRecorder>()?.LastSaved;
        string? refusal = director is null || path is null ? NotKept : director.Watch(path) ? null : director.Message;
        if (refusal is null) return;
        Note.Value = refusal;
        Note.SceneObject.SetActive(true);
        SceneObject.SetActive(false);
    }
}
