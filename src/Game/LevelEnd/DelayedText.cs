using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.LevelEnd;

/// <summary>A prompt shown 6 s after the engine enters this volume; every entry shows it again.
/// The horn hides it, but a horn blown in those 6 s does not stop it from appearing.</summary>
public sealed class DelayedText : GameBehaviour
{
    /// <summary>The prompt that started last; the horn button hides its text.</summary>
    public static DelayedText? instance;

    /// <summary>Seconds from the entry to the prompt.</summary>
    public const float ShowDelay = 6f;

    /// <summary>The prompt.</summary>
    public SceneObject? TextToShow;

    protected override void Start() => instance = this;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Engine")) Invoke(nameof(Delay), ShowDelay);
    }

    void Delay() => TextToShow?.SetActive(true);
}
