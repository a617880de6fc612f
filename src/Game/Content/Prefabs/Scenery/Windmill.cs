/*
 * Builds a windmill as a root object showing the tower and a child, "Blades", showing the hub and
 * four arms. isStatic is passed on for the tower alone, since the animation on the root has to
 * turn the child. The clip names its target, so the child's name and the name given to Spin must
 * stay the same.
 */
using System.Numerics;
using TrainGame.Engine.Animation;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Content.Prefabs.Scenery;

/// <summary>A white windmill tower whose four blades turn slowly (a looping spin of the "Blades" child).</summary>
public static class Windmill
{
    public static SceneObject Build(PrefabKit kit, string name, Vector3 position, System.Numerics.Quaternion rotation, Transform parent, bool isStatic)
    {
        var root = kit.Create(name, position, rotation, parent);
        var tower = new ModelBuilder()
            .Cone(2.4f, 16f, new Vector3(0, 6f, 0), Paint.Whitewash)
            .Cylinder(1.7f, 8f, new Vector3(0, 4f, 0), Paint.Whitewash)
            .Box(new Vector3(2.4f, 2.2f, 3.2f), new Vector3(0, 13.2f, -0.6f), Paint.RoofTile)
            .Box(new Vector3(1.0f, 1.8f, 0.1f), new Vector3(0, 0.9f, -1.72f), Paint.DarkWood);
        kit.Show(root, tower, isStatic: isStatic);
        // The child's origin is the hub, so a spin about its z axis turns the arms in place. At z
        // −2.4 it clears the cap, whose front is at −0.6 − 1.6 = −2.2.
        var blades = kit.Create("Blades", new Vector3(0, 13.2f, -2.4f), System.Numerics.Quaternion.Identity, root.Transform);
        var m = new ModelBuilder().Cylinder(0.35f, 0.6f, Vector3.Zero, Paint.DarkWood, 'z');
        for (int i = 0; i < 4; i++)
        {
            var turn = new Vector3(0, 0, i * 90f);
            var frame = ModelBuilder.Place(new Vector3(1), Vector3.Zero, turn);
            // The order matters: scale, move out from the hub, then turn about it. The arm covers
            // 3.4 ± 3.25, so 0.15 to 6.65 from the axis.
            m.Add(Unit, Matrix4x4.CreateScale(0.25f, 6.5f, 0.12f) * Matrix4x4.CreateTranslation(0, 3.4f, 0) * frame, Paint.DarkWood);
            m.Add(Unit, Matrix4x4.CreateScale(1.4f, 5.2f, 0.05f) * Matrix4x4.CreateTranslation(0.75f, 3.9f, 0.05f) * frame, Paint.Cream);
        }
        kit.Show(blades, m);
        var spin = root.AddComponent<LegacyAnimation>();
        spin.AddClip(ProceduralClips.Spin("Blades", Vector3.UnitZ, 0.18f));
        spin.Clip = spin.GetClip("Spin");
        spin.PlayAutomatically = true;
        return root;
    }

    static readonly Engine.Rendering.Mesh Unit = Engine.Rendering.MeshFactory.Box(Vector3.One);
}
