using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Audio;

/// <summary>The ears of the scene. Nothing is heard unless an enabled listener is active; the
/// earliest created one counts. Its volume scales everything, and pausing it holds every source
/// where it is.</summary>
public sealed class AudioListener : Component
{
    /// <summary>Overall volume, 0..1.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>Holds all sources, their time included, until cleared.</summary>
    public bool Paused { get; set; }

    protected internal override void OnEnable() => AudioRegistry.Of(World).Listeners.Add(this);

    protected internal override void OnDisable() => AudioRegistry.Of(World).Listeners.Remove(this);
}
