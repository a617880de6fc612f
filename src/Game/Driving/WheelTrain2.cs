namespace TrainGame.Game.Driving;

/// <summary>A wheel of a second train: only the spin cap.</summary>
public sealed partial class WheelTrain2 : GameBehaviour
{
    /// <summary>Declared braking rate; not read.</summary>
    public float dragspeed = 0.15f;
}
