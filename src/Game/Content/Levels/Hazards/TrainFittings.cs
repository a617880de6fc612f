using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Plans.Events;
using TrainGame.Game.Content.Prefabs.Hazards;
using TrainGame.Game.Content.Prefabs.Locomotives;
using TrainGame.Game.Driving;
using TrainGame.Game.Hazards;
using TrainGame.Game.State;

namespace TrainGame.Game.Content.Levels.Hazards;

/// <summary>What the train carries for the hazards: the rule that drops a wooden bridge's planks
/// under it when it crosses them too fast, and, where the line has a volume for fallen cargo,
/// supply bundles ("Sphere1"…) lashed on top of each wagon's load that a curve taken too fast
/// throws off (<see cref="LooseCargo"/>).</summary>
static class TrainFittings
{
    /// <summary>Where the bundles ride along a wagon, in its own frame (front at z = 0).</summary>
    static readonly float[] BundlesAt = [-4f, -11f];

    public static void Fit(LevelContext c, TrainManager train)
    {
        if (train.GetComponent<WoodenBridgefall>() is null) train.SceneObject.AddComponent<WoodenBridgefall>();
        bool catchesCargo = c.Plan.Events.OfType<NamedTriggerEvent>().Any(e => e.Component == "objectfalling");
        var model = Locomotives.Get(GameEnums.i_CurrentTrainSelected);
        if (catchesCargo && model.IsCarrier) LashCargo(c, train, model.Cargo);
    }

    static void LashCargo(LevelContext c, TrainManager train, Cargo load)
    {
        float top = LoadTop(load);
        int n = 0;
        var wagons = Enumerable.Range(0, train.Transform.ChildCount).Select(i => train.Transform.GetChild(i).SceneObject)
            .Where(o => o.Name.StartsWith("Bogi", StringComparison.Ordinal)).ToList();
        foreach (var wagon in wagons)
            foreach (float z in BundlesAt)
            {
                var bundle = c.Kit.Create($"Sphere{++n}", new Vector3(0, top + Boulders.BundleRadius, z), Quaternion.Identity, wagon.Transform);
                c.Kit.Show(bundle, c.Kit.Cached("hazard/bundle", () => Boulders.SupplyBundle().Build("hazard/bundle")));
                var collider = bundle.AddComponent<SphereCollider>();
                collider.Radius = Boulders.BundleRadius;
                // Off while lashed, so the wagon it rides on does not meet it.
                collider.Enabled = false;
                var body = bundle.AddComponent<RigidBody>();
                body.Mass = 150f;
                body.IsKinematic = true;
                bundle.AddComponent<LooseCargo>();
            }
    }

    /// <summary>Height of the top of a wagon's load above the rail, in scene units.</summary>
    static float LoadTop(Cargo load) => load switch
    {
        Cargo.Containers => 4.25f,
        Cargo.Coal => 3.95f,
        _ => 3.2f,
    };
}
