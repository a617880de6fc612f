namespace TrainGame.Game.Cameras;

/// <summary>On a level scene: the solid scenery its cameras keep out of. The follow rig reads it
/// through <see cref="instance"/>; a scene without one has nothing in the cameras' way.</summary>
public sealed class CameraSolids : GameBehaviour
{
    public static CameraSolids? instance;

    public SolidScenery Scenery { get; } = new();

    protected override void Awake() => instance = this;
}
