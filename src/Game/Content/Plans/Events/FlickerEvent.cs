namespace TrainGame.Game.Content.Plans.Events;

/// <summary>What flickers: a light (<c>FlickeringLights</c>), a screen image (<c>blinkobject</c>) or a
/// mesh (<c>meshblink</c>).</summary>
public enum FlickerTarget { Light, Image, Mesh }

/// <summary>Flickering or blinking lamps along a stretch.</summary>
public sealed record FlickerEvent : PlanEvent
{
    public FlickerTarget Target { get; init; } = FlickerTarget.Light;

    public int Count { get; init; } = 1;

    /// <summary>Distance between lamps along the track, in scene units.</summary>
    public float Spacing { get; init; } = 20f;

    /// <summary>Shortest wait between toggles, in seconds (the blinkers' fixed wait).</summary>
    public float MinWait { get; init; } = 0.1f;

    /// <summary>Longest wait between toggles, in seconds.</summary>
    public float MaxWait { get; init; } = 0.6f;

    protected override string DefaultName => "Flicker";
}
