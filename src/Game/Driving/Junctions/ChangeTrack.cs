using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Driving.Junctions;

/// <summary>
/// A one-shot trigger: when the locomotive first enters, it closes one stretch of track and opens
/// another, shows scenery, sets a tractor going 6 s later and, where a track changer is named,
/// activates it and removes its barricade. Every reference is optional, except that
/// <see cref="bricade"/> goes with <see cref="TrackChagerL7"/>.
/// </summary>
public sealed class ChangeTrack : GameBehaviour
{
    /// <summary>Stretch of track closed on entry.</summary>
    public SceneObject? obj1;
    /// <summary>Stretch of track opened on entry.</summary>
    public SceneObject? obj2;
    public SceneObject? obj3, obj4, Obj5;
    public SceneObject? Tractor;
    /// <summary>The component that drives <see cref="Tractor"/> back and forth; enabled 6 s after entry.</summary>
    public Component? TractorMover;
    /// <summary>Junction zone activated on entry.</summary>
    public SceneObject? TrackChagerL7;
    /// <summary>Barricade removed together with <see cref="TrackChagerL7"/>'s activation.</summary>
    public SceneObject? bricade;

    /// <summary>Seconds from entry until the tractor moves.</summary>
    const float TractorDelay = 6f;

    bool fired;

    protected override void OnTriggerEnter(Collider other)
    {
        // One-shot: a train that backs out and in again must not undo switches made since.
        if (fired || !other.CompareTag(LineTags.Engine)) return;
        fired = true;
        TrackGates.SetOpen(obj1, false);
        TrackGates.SetOpen(obj2, true);
        obj3?.SetActive(true);
        obj4?.SetActive(true);
        if (Tractor is not null) Invoke(nameof(MoveTractor), TractorDelay);
        Obj5?.SetActive(true);
        if (TrackChagerL7 is not null)
        {
            TrackChagerL7.SetActive(true);
            bricade!.SetActive(false);
        }
    }

    void MoveTractor() => ScriptedStart.Start(Tractor, TractorMover);
}
