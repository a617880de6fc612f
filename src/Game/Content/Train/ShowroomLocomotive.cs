using System.Numerics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Prefabs;
using TrainGame.Game.Content.Prefabs.Locomotives;
using TrainGame.Game.Content.Prefabs.RollingStock;

namespace TrainGame.Game.Content.Train;

/// <summary>Locomotive i as the garage shows it: its body, its wheels and its smoke, with no rail
/// physics (the same look the level's train has).</summary>
public static class ShowroomLocomotive
{
    public static SceneObject Build(int index, World world)
    {
        var kit = new PrefabKit(world);
        var model = Locomotives.Get(index);
        var root = kit.Create($"Showroom{index}");
        var body = new ModelBuilder();
        model.BuildBody(body);
        kit.Show(root, body);
        var wheels = WheelSet.Build(model.Wheels).Build("Wheels");
        foreach (float axle in model.Axles)
            kit.Show(kit.Create("Wheel", new Vector3(0, model.Wheels.Radius, -axle), Quaternion.Identity, root.Transform), wheels);
        if (model.Exhaust is { } exhaust)
            Effects.Smoke(kit.Create("Exhaust", exhaust.At, Quaternion.Identity, root.Transform), exhaust.Color);
        return root;
    }
}
