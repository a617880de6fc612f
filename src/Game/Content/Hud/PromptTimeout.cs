namespace TrainGame.Game.Content.Hud;

/// <summary>Puts a line prompt away <see cref="Seconds"/> after it shows, so a prompt read at the
/// start of a stretch does not hang over the rest of the drive; shown again, it counts afresh.</summary>
public sealed class PromptTimeout : GameBehaviour
{
    /// <summary>How long the prompt stays up, in seconds of game time.</summary>
    public float Seconds = 9f;

    protected override void OnEnable()
    {
        CancelInvoke(nameof(PutAway));
        Invoke(nameof(PutAway), Seconds);
    }

    void PutAway() => SceneObject.SetActive(false);
}
