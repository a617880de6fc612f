namespace TrainGame.Game.Toggles;

/// <summary>Hides its own object <see cref="time"/> seconds after its first active frame. Every
/// active frame schedules the hiding again; the later calls come due when it is already hidden.</summary>
public sealed class FalseTimed : GameBehaviour
{
    /// <summary>Seconds from the first active frame to the hiding.</summary>
    public float time = 5f;

    protected override void Update() => Invoke(nameof(Setfalse), time);

    void Setfalse() => SceneObject.SetActive(false);
}
