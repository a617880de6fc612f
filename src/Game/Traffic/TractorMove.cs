using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Scenery;

namespace TrainGame.Game.Traffic;

/// <summary>A trigger volume that sets a tractor working when the locomotive (by name) enters: its
/// back-and-forth shuttle where it has one, else its waypoint mover.</summary>
public sealed class TractorMove : GameBehaviour
{
    /// <summary>The last one started.</summary>
    public static TractorMove? instance;

    /// <summary>The tractor, with a <see cref="FrontBackMove"/> or a waypoint mover, both disabled at first.</summary>
    public SceneObject? Tractor;

    protected override void Start() => instance = this;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!EngineTest.IsNamed(other) || Tractor is null) return;
        if (Tractor.GetComponent<FrontBackMove>() is { } shuttle) shuttle.Enabled = true;
        else Tractor.EnableWaypointMover();
    }
}
