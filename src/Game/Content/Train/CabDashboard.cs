using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.Cameras;
using TrainGame.Game.Content.Hud;
using TrainGame.Game.Content.Prefabs;
using TrainGame.Game.Driving;

namespace TrainGame.Game.Content.Train;

/// <summary>
/// The driver view's dashboard: a root object (a canvas, so it can hold the HUD's cab panel too)
/// that the camera button shows only in the cab view. It carries the cab's desk in front of the
/// driver, which follows the train (the object tagged "target" in the cab) as the game's follower
/// does: the throttle lever (<see cref="TouchDrag"/>), the red stop button and the reverse knob.
/// Hidden with the dashboard, the lever takes no part in other views, where the HUD's throttle
/// drives; shown, it takes the throttle over.
/// </summary>
public sealed record CabDashboard(SceneObject Root, SceneObject Cab, TouchDrag Lever, SceneObject StopButton, SceneObject ReverseKnob)
{
    /// <summary>Scale of the mounts of the stop button and the reverse knob. The game moves them
    /// by a few thousandths of a unit in their mounts' space; this makes that a visible press.</summary>
    public const float MountScale = 50f;

    /// <summary>Rest heights in the mounts' space: the stop button up, the knob in forward gear.</summary>
    public const float StopRestY = -0.0119f, KnobForwardY = -0.01192605f;

    /// <summary>Builds the dashboard, its desk following the point <paramref name="at"/> (body space) of
    /// <paramref name="body"/>, which is tagged "target".</summary>
    public static CabDashboard Build(PrefabKit kit, SceneObject body, Vector3 at)
    {
        var target = kit.Create("CabTarget", at, Quaternion.Identity, body.Transform);
        target.Tag = "target";
        var root = kit.Create("Dashboard");
        root.AddComponent<Canvas>();
        var cab = kit.Create("Cab", target.Transform.Position, target.Transform.Rotation, root.Transform);
        cab.AddComponent<MoveWithTrain>();
        var desk = new ModelBuilder()
            .Box(new Vector3(1.5f, 0.3f, 0.5f), new Vector3(0, -0.15f, 0.05f), Paint.DarkSteel)
            .Box(new Vector3(1.54f, 0.04f, 0.54f), new Vector3(0, 0.01f, 0.05f), Paint.Slate)
            .Cylinder(0.12f, 0.03f, new Vector3(-0.5f, 0.03f, 0.16f), Paint.SignWhite)
            .Box(new Vector3(0.02f, 0.02f, 0.1f), new Vector3(-0.5f, 0.05f, 0.18f), Paint.SignRed, new Vector3(0, 35, 0));
        kit.Show(cab, desk);
        var lever = BuildLever(kit, cab);
        var stop = Mounted(kit, cab, "StopMount", "StopButton", new Vector3(-0.05f, 0, 0.05f), StopRestY,
            new ModelBuilder().Cylinder(0.09f, 0.08f, Vector3.Zero, Paint.SignRed).Cylinder(0.12f, 0.02f, new Vector3(0, -0.04f, 0), Paint.SignBlack));
        var relay = stop.AddComponent<PointerRelay>();
        relay.Pressed = MethodBinding.Call(lever, "StopBtnPress", kit.World.Log);
        relay.Released = MethodBinding.Call(lever, "StopBtnRelease", kit.World.Log);
        lever.Stop = stop;
        var knob = Mounted(kit, cab, "RevMount", "RevKnob", new Vector3(0.62f, 0, 0), KnobForwardY,
            new ModelBuilder().Box(new Vector3(0.05f, 0.22f, 0.05f), new Vector3(0, 0.11f, 0), Paint.Steel)
                .Sphere(new Vector3(0.1f, 0.1f, 0.1f), new Vector3(0, 0.24f, 0), Paint.Hex("#2D6CDF")));
        root.SetActive(false);
        return new CabDashboard(root, cab, lever, stop, knob);
    }

    /// <summary>The throttle lever: pivots at its foot, tilted forward for more power.</summary>
    static TouchDrag BuildLever(PrefabKit kit, SceneObject cab)
    {
        var lever = kit.Create("Throttle", new Vector3(0.33f, 0.02f, 0), Quaternion.Identity, cab.Transform);
        kit.Show(lever, new ModelBuilder()
            .Box(new Vector3(0.16f, 0.03f, 0.2f), Vector3.Zero, Paint.Steel)
            .Box(new Vector3(0.04f, 0.4f, 0.04f), new Vector3(0, 0.2f, 0), Paint.Steel)
            .Sphere(new Vector3(0.11f, 0.11f, 0.11f), new Vector3(0, 0.42f, 0), Paint.SignBlack));
        var grip = lever.AddComponent<BoxCollider>();
        grip.IsTrigger = true;
        grip.Size = new Vector3(0.3f, 0.55f, 0.3f);
        grip.Center = new Vector3(0, 0.27f, 0);
        var drag = lever.AddComponent<TouchDrag>();
        drag.throttle = lever;
        return drag;
    }

    static SceneObject Mounted(PrefabKit kit, SceneObject cab, string mountName, string name, Vector3 at, float restY, ModelBuilder model)
    {
        // The mount sits one scaled rest height above the desk, so the part rests on the desk.
        var mount = kit.Create(mountName, at + new Vector3(0, -restY * MountScale, 0), Quaternion.Identity, cab.Transform);
        mount.Transform.LocalScale = new Vector3(MountScale);
        var part = kit.Create(name, new Vector3(0, restY, 0), Quaternion.Identity, mount.Transform);
        part.Transform.LocalScale = new Vector3(1f / MountScale);
        kit.Show(part, model);
        var hit = part.AddComponent<BoxCollider>();
        hit.IsTrigger = true;
        hit.Size = new Vector3(0.3f, 0.3f, 0.3f);
        return part;
    }
}
