namespace TrainGame.Game.Driving.Signals;

/// <summary>A direction indicator whose lamp is its object's first child.</summary>
public sealed class DirectionalSignal : GameBehaviour
{
    /// <summary>Lights the indicator: activates the first child.</summary>
    public void Blinks() => Transform.GetChild(0).SceneObject.SetActive(true);
}
