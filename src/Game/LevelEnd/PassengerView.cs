using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.LevelEnd;

/// <summary>Offers the passenger camera once the engine enters this volume: the offer's button
/// (<see cref="AccessPass"/>) puts the camera on, <see cref="OFFVIEW"/> takes it off.</summary>
public sealed class PassengerView : GameBehaviour
{
    /// <summary>The offer that started last.</summary>
    public static PassengerView? instance;

    /// <summary>The button offering the passenger view.</summary>
    public SceneObject? AccessPassengerView;

    /// <summary>The passenger camera.</summary>
    public SceneObject? Passenger_Camera;

    protected override void Start() => instance = this;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Engine")) AccessPassengerView?.SetActive(true);
    }

    public void AccessPass()
    {
        AccessPassengerView?.SetActive(false);
        Passenger_Camera?.SetActive(true);
    }

    public void OFFVIEW() => Passenger_Camera?.SetActive(false);
}
