using System.Numerics;
using TrainGame.Engine.Audio;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Prefabs;
using TrainGame.Game.Content.Prefabs.Shadows;
using TrainGame.Game.Content.Prefabs.Locomotives;
using TrainGame.Game.Content.Prefabs.RollingStock;
using TrainGame.Game.Driving;
using TrainGame.Game.Driving.Collisions;

namespace TrainGame.Game.Content.Train;

/// <summary>
/// Builds the player's train: the body named and tagged "Engine" on the rails with its
/// <see cref="TrainManager"/>, four driving wheel sets with their <see cref="WheelManager"/>s, the
/// carriages ("Bogi1"…) that suit the chosen locomotive, the nine locomotive models under "Players"
/// (the level manager shows the chosen one), the headlight, the rear and end cameras, the four
/// camera anchors and the cab desk. The body's origin is its front, on the rail.
/// </summary>
public static class TrainAssembly
{
    public static PlayerTrain Build(PrefabKit kit, int locomotiveIndex)
    {
        var model = Locomotives.Get(locomotiveIndex);
        var body = kit.Create("Engine");
        body.Tag = "Engine";
        var vehicle = body.AddComponent<RailVehicle>();
        body.AddComponent<RailBody>().Mass = TrainFigures.BodyMass;
        // Low enough that the driver's eyes stand above it, so the pointer reaches the cab's lever.
        var hull = body.AddComponent<BoxCollider>();
        hull.Size = new Vector3(2.8f, 1.8f, model.Length - 0.4f);
        hull.Center = new Vector3(0, 1.3f, -model.Length / 2);
        var manager = body.AddComponent<TrainManager>();

        var players = BuildModels(kit, body);
        var wheels = BuildWheels(kit, body, model);
        var carriages = BuildCarriages(kit, body, model, locomotiveIndex);
        CameraAnchors.Build(kit, body, model);
        var dashboard = CabDashboard.Build(kit, body, new Vector3(model.EyeX, model.EyeHeight - 0.85f, model.CabZ + model.DeskAhead));

        manager.wheelBody = wheels;
        manager.Light = Headlamp.Build(kit, body);
        manager.RevCam = RearCamera(kit, carriages.Length > 0 ? carriages[^1] : body, carriages.Length > 0 ? -PlayerCarriageLength(model) : -model.Length);
        manager.EndCam = EndCamera(kit, body);
        var overSpeed = kit.Create("OverSpeedColider", new Vector3(0, 0.5f, -model.Length * 0.5f), Quaternion.Identity, body.Transform);
        Effects.Sparks(overSpeed);
        overSpeed.SetActive(false);
        manager.OverSpeedColider = overSpeed;
        CastShadows(kit, body, model, carriages);
        return new PlayerTrain(body, vehicle, manager, model, wheels, carriages, players, dashboard);
    }

    /// <summary>Every part of the train casts the sun's shadow; for the low detail setting each
    /// vehicle also carries a soft patch just above the rails.</summary>
    static void CastShadows(PrefabKit kit, SceneObject body, LocomotiveModel model, SceneObject[] carriages)
    {
        foreach (var r in body.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) r.Shadow = ShadowRole.Caster;
        var engine = new MeshBuilder();
        BlobShadows.AddBox(engine, new Vector3(0, 0.05f, -model.Length / 2), new Vector2(2.2f, model.Length / 2 + 0.8f));
        BlobShadows.Show(kit, kit.Create("Shadow", body.Transform), engine, isStatic: false);
        float length = PlayerCarriageLength(model);
        foreach (var carriage in carriages)
        {
            var patch = new MeshBuilder();
            BlobShadows.AddBox(patch, new Vector3(0, 0.05f, -length / 2), new Vector2(2.2f, length / 2 + 0.6f));
            BlobShadows.Show(kit, kit.Create("Shadow", carriage.Transform), patch, isStatic: false);
        }
    }

    static float PlayerCarriageLength(LocomotiveModel model) => model.IsCarrier ? FreightWagon.Length : PassengerCarriage.Length;

    /// <summary>All nine bodies, hidden: child i is locomotive i.</summary>
    static SceneObject BuildModels(PrefabKit kit, SceneObject body)
    {
        var players = kit.Create("Players", body.Transform);
        for (int i = 0; i < Locomotives.Count; i++)
        {
            var model = Locomotives.Get(i);
            var shell = kit.Create($"Locomotive{i}", players.Transform);
            var m = new ModelBuilder();
            model.BuildBody(m);
            kit.Show(shell, m);
            if (model.Exhaust is { } exhaust)
                Effects.Smoke(kit.Create("Exhaust", exhaust.At, Quaternion.Identity, shell.Transform), exhaust.Color);
            shell.SetActive(false);
        }
        return players;
    }

    static RailBody[] BuildWheels(PrefabKit kit, SceneObject body, LocomotiveModel model)
    {
        var mesh = WheelSet.Build(model.Wheels).Build("Wheels");
        var wheels = new RailBody[TrainFigures.WheelCount];
        for (int i = 0; i < wheels.Length; i++)
        {
            float axle = model.Axles[i];
            var wheel = kit.Create($"Wheel{i}", new Vector3(0, model.Wheels.Radius, -axle), Quaternion.Identity, body.Transform);
            kit.Show(wheel, mesh);
            var part = wheel.AddComponent<RailBody>();
            part.Mass = TrainFigures.WheelMass;
            part.WheelRadius = TrainFigures.WheelRadius;
            part.MaxAngularVelocity = TrainFigures.MaxWheelSpin;
            part.Offset = axle;
            part.Height = model.Wheels.Radius;
            wheel.AddComponent<WheelManager>().dragspeed = TrainFigures.BrakeRate;
            wheels[i] = part;
        }
        return wheels;
    }

    static SceneObject[] BuildCarriages(PrefabKit kit, SceneObject body, LocomotiveModel model, int locomotiveIndex)
    {
        float length = PlayerCarriageLength(model);
        var carriages = new SceneObject[TrainFigures.CarriageCount];
        for (int i = 0; i < carriages.Length; i++)
        {
            float offset = model.Length + TrainFigures.CouplingGap + i * (length + TrainFigures.CouplingGap);
            var carriage = kit.Create($"Bogi{i + 1}", new Vector3(0, 0, -offset), Quaternion.Identity, body.Transform);
            var meshes = model.IsCarrier
                ? FreightWagon.Build(model.Cargo, model.Livery, seed: locomotiveIndex * 10 + i).Build(carriage.Name)
                : kit.Cached($"carriage{locomotiveIndex}", () => PassengerCarriage.Build(model.Livery).Build("Carriage"));
            kit.Show(carriage, meshes);
            var part = carriage.AddComponent<RailBody>();
            part.Mass = TrainFigures.CarriageMass;
            part.Drag = TrainFigures.CarriageDrag;
            part.Offset = offset;
            var box = carriage.AddComponent<BoxCollider>();
            box.Size = new Vector3(2.9f, 2.6f, length - 0.4f);
            box.Center = new Vector3(0, 2.3f, -length / 2);
            // A carriage that meets an obstacle the engine missed (a rock landing behind it) ends the level.
            carriage.AddComponent<BogiCollision>();
            carriages[i] = carriage;
        }
        return carriages;
    }

    /// <summary>Looks back from the last carriage; while reversing it is the view the player sees
    /// (it is tagged as a main camera and made before the level's own).</summary>
    static SceneObject RearCamera(PrefabKit kit, SceneObject last, float rear)
    {
        var cam = kit.Create("RevCam", new Vector3(0, 5.5f, rear - 1f), EulerMath.FromEuler(14, 180, 0), last.Transform);
        cam.Tag = Camera.MainCameraTag;
        cam.AddComponent<Camera>();
        cam.SetActive(false);
        return cam;
    }

    /// <summary>The end-of-level camera ahead and to the left of the locomotive; the game glides it
    /// back along the train (its local z to −4) as the passengers leave.</summary>
    static SceneObject EndCamera(PrefabKit kit, SceneObject body)
    {
        var from = new Vector3(-9f, 3.4f, 14f);
        var cam = kit.Create("EndCam", from, EulerMath.LookRotation(new Vector3(0, 2f, -4f) - from, Vector3.UnitY), body.Transform);
        cam.AddComponent<Camera>();
        cam.AddComponent<AudioListener>();
        cam.SetActive(false);
        return cam;
    }
}
