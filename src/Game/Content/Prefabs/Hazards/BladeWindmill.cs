using System.Numerics;
using TrainGame.Engine.Animation;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Prefabs.Scenery;

namespace TrainGame.Game.Content.Prefabs.Hazards;

/// <summary>
/// A scenery windmill whose blades are solid: the tower is the scenery's, grown to the hub
/// height; the blades are a separate object at the hub (colliders do not scale, so they are not
/// under the grown tower), sized to their length, each with its own box collider on a kinematic
/// body, facing the line so a train passing too close would meet them.
/// </summary>
public static class BladeWindmill
{
    /// <summary>Hub height and blade reach of the scenery windmill, in scene units.</summary>
    const float SceneryHub = 13.2f, SceneryBlade = 6.65f;

    /// <summary>Builds the tower at <paramref name="foot"/> turned by <paramref name="rotation"/>
    /// (its blades on its −z side); the blades' object is ready for their turning.</summary>
    public static (SceneObject Tower, SceneObject Blades) Build(PrefabKit kit, string name, Vector3 foot, Quaternion rotation, Transform parent, float hubHeight, float bladeLength)
    {
        float grow = hubHeight / SceneryHub;
        var tower = Windmill.Build(kit, name, foot, rotation, parent, isStatic: true);
        tower.Transform.LocalScale = new Vector3(grow);
        if (tower.GetComponent<LegacyAnimation>() is { } spin) spin.Enabled = false;
        tower.Transform.Find("Blades")?.SceneObject.SetActive(false);
        var hub = foot + Vector3.Transform(new Vector3(0, SceneryHub, -2.4f - 0.3f) * grow, rotation);
        var blades = kit.Create("Blades", hub, rotation, parent);
        float k = bladeLength / SceneryBlade;
        var m = new ModelBuilder().Cylinder(0.45f, 0.8f, Vector3.Zero, Paint.DarkWood, 'z');
        for (int i = 0; i < 4; i++)
        {
            var frame = ModelBuilder.Place(new Vector3(1), Vector3.Zero, new Vector3(0, 0, i * 90f));
            m.Add(Unit, Matrix4x4.CreateScale(0.28f, 6.5f * k, 0.14f) * Matrix4x4.CreateTranslation(0, 3.4f * k, 0) * frame, Paint.DarkWood);
            m.Add(Unit, Matrix4x4.CreateScale(1.4f * k, 5.2f * k, 0.05f) * Matrix4x4.CreateTranslation(0.75f * k, 3.9f * k, 0.05f) * frame, Paint.Cream);
            var sail = kit.Create($"Sail{i + 1}", Vector3.Zero, EulerMath.FromEuler(0, 0, i * 90f), blades.Transform);
            var box = sail.AddComponent<BoxCollider>();
            box.Size = new Vector3(1.6f * k, 6.5f * k, 0.4f);
            box.Center = new Vector3(0.6f * k, 3.4f * k, 0);
        }
        kit.Show(blades, m);
        blades.AddComponent<RigidBody>().IsKinematic = true;
        return (tower, blades);
    }

    static readonly Engine.Rendering.Mesh Unit = Engine.Rendering.MeshFactory.Box(Vector3.One);
}
