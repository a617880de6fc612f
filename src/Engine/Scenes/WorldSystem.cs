namespace TrainGame.Engine.Scenes;

/// <summary>
/// A service that takes part in the world's frame (physics, tweens, UI events, input, storage).
/// Each hook runs at the point of the frame that docs/ARCHITECTURE.md lists.
/// </summary>
public abstract class WorldSystem
{
    public World World { get; internal set; } = null!;

    /// <summary>Start of the frame, before any component callback (input snapshots).</summary>
    protected internal virtual void BeginFrame() { }

    /// <summary>After the components' physics-step callbacks of one fixed step.</summary>
    protected internal virtual void FixedStep(float dt) { }

    /// <summary>After the physics steps, before the per-frame callbacks (pointer and UI events).</summary>
    protected internal virtual void BeforeUpdate() { }

    /// <summary>After per-frame callbacks, delayed calls and routines (tweens).</summary>
    protected internal virtual void AfterUpdate() { }

    /// <summary>Last of the frame, after destruction and any scene load (persisting).</summary>
    protected internal virtual void EndFrame() { }

    /// <summary>An object is being destroyed; drop any reference to it.</summary>
    protected internal virtual void ObjectDestroyed(SceneObject o) { }
}
