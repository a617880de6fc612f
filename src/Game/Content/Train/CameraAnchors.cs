using System.Numerics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Prefabs;
using TrainGame.Game.Content.Prefabs.Locomotives;

namespace TrainGame.Game.Content.Train;

/// <summary>
/// The four anchors the follow rig looks at. The rig keeps its camera 10 units behind an anchor
/// (along the anchor's own heading) and 3.5 above it, looking at it, so each anchor is placed where
/// that camera frames its view: the chase view over the locomotive, the driver's eyes in the cab
/// (the anchor 10 ahead of and 3.5 below them), the side view from the platform side, and a low
/// three-quarter chase view from behind on the left that shows the wheels and the rods.
/// </summary>
public static class CameraAnchors
{
    /// <summary>Distance and height of the rig's camera from its anchor, in scene units.</summary>
    public const float RigDistance = 10f, RigHeight = 3.5f;

    /// <summary>How far the three-quarter view turns from straight behind, in degrees.</summary>
    const float ThreeQuarterYaw = 58f;

    public static void Build(PrefabKit kit, SceneObject body, LocomotiveModel model)
    {
        kit.Create("CamPos", new Vector3(0, 4.8f, -3f), Quaternion.Identity, body.Transform);
        kit.Create("DriverPos", new Vector3(model.EyeX, model.EyeHeight - RigHeight, model.CabZ + RigDistance), Quaternion.Identity, body.Transform);
        // Turned to face the train's right, so the camera stands off its left side, where platforms are.
        kit.Create("SidePos", new Vector3(0, 2.2f, -model.Length * 0.7f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2), body.Transform);
        // At the wheels by the locomotive's middle, turned well to the right: the camera stands
        // behind it and out on the left, clear of the train, a little above the boiler, and
        // looks down across the locomotive's side at its wheels.
        kit.Create("TopPos", new Vector3(0, 1.2f, -model.Length * 0.4f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, ThreeQuarterYaw * MathF.PI / 180f), body.Transform);
    }
}
