namespace TrainGame.Game.Content.Train;

/// <summary>
/// The physical figures of the player's train, the same for every locomotive model. The driving code fixes
/// the drive (15000 N·m of torque per wheel at full throttle, a body drag of 0.5 − throttle, wheel
/// drag heading for 3 while braking); these figures make it feel heavy and let every speed limit be
/// held with the throttle. The body's mass is only the part the throttle's drag acts on: kept
/// small, so the negative drag above half throttle is a slow surge that the carriages' constant
/// drag outweighs, and the speed settles wherever the throttle is left. The weight is in the
/// wheel sets and the carriages. See docs/architecture/train-physics.md for the measured figures.
/// </summary>
public static class TrainFigures
{
    /// <summary>Mass of the locomotive body, in kilograms.</summary>
    public const float BodyMass = 480f;

    /// <summary>Driving wheel sets on the locomotive; every one is in the train's <c>wheelBody</c>.</summary>
    public const int WheelCount = 4;

    /// <summary>Mass of one driving wheel set, in kilograms.</summary>
    public const float WheelMass = 1200f;

    /// <summary>Physical wheel radius, in scene units: with the spin cap it sets the top speed
    /// (80 rad/s × 1 = 80 units/s, shown as 160 km/h, above the 150 of the over-speed trigger).</summary>
    public const float WheelRadius = 1f;

    /// <summary>Spin cap of the driving wheels, in radians per second.</summary>
    public const float MaxWheelSpin = 80f;

    /// <summary>Carriages or wagons behind the locomotive.</summary>
    public const int CarriageCount = 3;

    /// <summary>Mass of one carriage or wagon, in kilograms.</summary>
    public const float CarriageMass = 4400f;

    /// <summary>Linear drag of one carriage, per second: the rolling resistance that holds the
    /// train's speed steady at a given throttle.</summary>
    public const float CarriageDrag = 0.064f;

    /// <summary>Gap between the buffers of coupled vehicles, in scene units.</summary>
    public const float CouplingGap = 0.6f;

    /// <summary>Rate at which a held brake raises the wheels' drag towards 3, per second
    /// (the wheel component's <c>dragspeed</c>).</summary>
    public const float BrakeRate = 0.15f;
}
