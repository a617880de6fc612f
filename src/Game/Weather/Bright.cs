using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Weather;

/// <summary>On a volume at the exit of a dark stretch: anything entering switches
/// <see cref="Dl1"/> on.</summary>
public sealed class Bright : GameBehaviour
{
    public SceneObject? Dl1;

    protected override void OnTriggerEnter(Collider other) => Dl1?.SetActive(true);
}
