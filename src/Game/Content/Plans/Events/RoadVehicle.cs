namespace TrainGame.Game.Content.Plans.Events;

/// <summary>Models of road vehicles.</summary>
public enum VehicleModel { Car, Van, Truck, Bus, Cart }

/// <summary>The train's vehicle slots (<c>Car1</c>, <c>Car2</c>) that the "CarMove" trigger and the
/// sensor start.</summary>
public enum VehicleRole { None, Car1, Car2 }

/// <summary>A road vehicle moving along a waypoint path from its anchor.</summary>
public sealed record RoadVehicle
{
    /// <summary>Object name; names containing "Mobile_Car_A" cost XP when the train hits them.</summary>
    public string Name { get; init; } = "Mobile_Car_A";

    public VehicleModel Model { get; init; } = VehicleModel.Car;

    public VehicleRole Role { get; init; } = VehicleRole.None;

    /// <summary>The vehicle fails the level when a carriage hits it (<c>DetectBogi</c>).</summary>
    public bool DetectBogi { get; init; }

    public MoverPath Path { get; init; } = new();
}
