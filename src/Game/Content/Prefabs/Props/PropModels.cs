using TrainGame.Game.Content.Plans.Events;

namespace TrainGame.Game.Content.Prefabs.Props;

/// <summary>The prop models a plan may place beside the line; each stands on its origin, its front
/// towards −z (facing an oncoming train when turned like the track). The crane's jib is a part of
/// its own (<see cref="YardProps.CraneJib"/>), for it turns.</summary>
public static class PropModels
{
    public static ModelBuilder Build(PropModel model) => model switch
    {
        PropModel.Crane => YardProps.CraneBase(),
        PropModel.Barrel => YardProps.BarrelStack(),
        PropModel.WaterTower => RailwayProps.WaterTower(),
        PropModel.SignalBox => RailwayProps.SignalBox(),
        PropModel.Hut => RailwayProps.Hut(),
        PropModel.Billboard => RoadsideProps.Billboard(),
        PropModel.Lamp => RoadsideProps.Lamp(),
        _ => throw new ArgumentOutOfRangeException(nameof(model), model, "no prop model"),
    };

    /// <summary>Radius each model keeps scenery away from, in scene units.</summary>
    public static float Footprint(PropModel model) => model switch
    {
        PropModel.Crane => 9f,
        PropModel.WaterTower or PropModel.SignalBox => 6f,
        PropModel.Billboard => 5f,
        _ => 3f,
    };
}
