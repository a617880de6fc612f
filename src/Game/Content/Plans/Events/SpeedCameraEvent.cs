namespace TrainGame.Game.Content.Plans.Events;

/// <summary>
/// A speed camera: an "OverspeedTrigger" at <see cref="PlanEvent.At"/> (panic brakes above
/// 150 km/h) and the screen effect switched on by "CamEffectTrigger" there and off by
/// "CamEffectTriggerOFF" <see cref="EffectLength"/> further on.
/// </summary>
public sealed record SpeedCameraEvent : PlanEvent
{
    /// <summary>Distance over which the camera effect stays on, in scene units.</summary>
    public float EffectLength { get; init; } = 60f;

    /// <summary>Place the "OverspeedTrigger" as well.</summary>
    public bool Overspeed { get; init; } = true;

    protected override string DefaultName => "SpeedCamera";
}
