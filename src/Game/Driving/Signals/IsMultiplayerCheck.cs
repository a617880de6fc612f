namespace TrainGame.Game.Driving.Signals;

/// <summary>
/// Scene flag of a level's multi-track variant, read by the signals: in that variant the blocking
/// object at a crossing signal stays when the signal turns green.
/// </summary>
public sealed class IsMultiplayerCheck : GameBehaviour
{
    /// <summary>The flag that started last.</summary>
    public static IsMultiplayerCheck? instance;

    /// <summary>The level is the multi-track variant.</summary>
    public bool IsMulti;

    protected override void Start() => instance = this;
}
