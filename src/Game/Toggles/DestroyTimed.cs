namespace TrainGame.Game.Toggles;

/// <summary>Removes its own object <see cref="time"/> seconds after it starts.</summary>
public sealed class DestroyTimed : GameBehaviour
{
    /// <summary>Seconds from the start to the removal.</summary>
    public float time = 5f;

    protected override void Start() => Destroy(SceneObject, time);
}
