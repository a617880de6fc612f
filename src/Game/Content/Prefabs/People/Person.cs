using System.Numerics;
using TrainGame.Engine.Animation;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Content.Prefabs.People;

/// <summary>
/// A simple figure built to the biped rig, so the ready-made walk, run and idle clips move it: the
/// object itself is what movers place; "Body" (at the hips) carries the torso, the head and the
/// limbs, each limb pivoting where it joins the body. Its <see cref="Animator"/> answers the bool
/// parameters the game sets on passengers and crowds.
/// </summary>
public static class Person
{
    static readonly Color[] Shirts =
    [
        Paint.Hex("#C0392B"), Paint.Hex("#2E86C1"), Paint.Hex("#27AE60"), Paint.Hex("#F1C40F"), Paint.Hex("#8E44AD"),
        Paint.Hex("#E67E22"), Paint.Hex("#ECF0F1"), Paint.Hex("#16A085"), Paint.Hex("#D35400"),
    ];

    static readonly Color[] Trousers = [Paint.Hex("#2C3E50"), Paint.Hex("#34495E"), Paint.Hex("#5D4037"), Paint.Hex("#1B2631"), Paint.Hex("#566573")];

    static readonly Color[] Hair = [Paint.Hex("#2B1B10"), Paint.Hex("#6E4B2A"), Paint.Hex("#C9A15B"), Paint.Hex("#1A1A1A"), Paint.Hex("#8C8C8C")];

    /// <summary>A person facing +z, feet at the object's origin.</summary>
    public static SceneObject Build(PrefabKit kit, string name, Vector3 position, Quaternion rotation, Transform parent, Random random, AnimatorController controller)
    {
        var root = kit.Create(name, position, rotation, parent);
        var shirt = Shirts[random.Next(Shirts.Length)];
        var trousers = Trousers[random.Next(Trousers.Length)];
        var skin = Paint.Shade(Paint.Skin, (float)random.NextDouble() * 0.5f - 0.35f);
        float scale = 0.92f + (float)random.NextDouble() * 0.16f;
        root.Transform.LocalScale = new Vector3(scale);
        var body = Part(kit, root, "Body", new Vector3(0, 0.95f, 0),
            new ModelBuilder().Box(new Vector3(0.42f, 0.62f, 0.24f), new Vector3(0, 0.33f, 0), shirt)
                .Box(new Vector3(0.44f, 0.12f, 0.26f), new Vector3(0, 0.02f, 0), trousers));
        var hair = Hair[random.Next(Hair.Length)];
        Part(kit, body, "Head", new Vector3(0, 0.7f, 0),
            new ModelBuilder().Sphere(new Vector3(0.26f, 0.3f, 0.27f), new Vector3(0, 0.14f, 0), skin)
                .Sphere(new Vector3(0.28f, 0.16f, 0.29f), new Vector3(0, 0.25f, -0.02f), hair));
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            string which = side < 0 ? "Left" : "Right";
            Part(kit, body, $"Leg{which}", new Vector3(side * 0.11f, 0, 0),
                new ModelBuilder().Box(new Vector3(0.16f, 0.9f, 0.18f), new Vector3(0, -0.45f, 0), trousers)
                    .Box(new Vector3(0.17f, 0.08f, 0.28f), new Vector3(0, -0.91f, 0.05f), Paint.SignBlack));
            Part(kit, body, $"Arm{which}", new Vector3(side * 0.27f, 0.6f, 0),
                new ModelBuilder().Box(new Vector3(0.12f, 0.6f, 0.13f), new Vector3(0, -0.28f, 0), shirt)
                    .Sphere(new Vector3(0.11f, 0.11f, 0.11f), new Vector3(0, -0.62f, 0), skin));
        }
        root.AddComponent<Animator>().Controller = controller;
        return root;
    }

    static SceneObject Part(PrefabKit kit, SceneObject parent, string name, Vector3 at, ModelBuilder model)
    {
        var part = kit.Create(name, at, Quaternion.Identity, parent.Transform);
        kit.Show(part, model);
        return part;
    }

    /// <summary>Idle by default; walks while "IsWalking" (the boarding passengers) or "Walk" is
    /// set, and runs while "ISRunning" (a crowd the horn startles) is set.</summary>
    public static AnimatorController Controller()
    {
        var rig = BodyRig.Biped;
        var controller = new AnimatorController("Person");
        foreach (var p in (ReadOnlySpan<string>)["IsWalking", "IsIdle", "ISRunning", "IsIDLE", "Walk", "Idle"])
            controller.AddParameter(p, AnimatorParameterType.Bool);
        var idle = controller.AddState("Idle", ProceduralClips.Idle(rig));
        var walk = controller.AddState("Walk", ProceduralClips.Walk(rig));
        var run = controller.AddState("Run", ProceduralClips.Run(rig));
        controller.AddAnyStateTransition(run, 0.2f, AnimatorCondition.IsTrue("ISRunning"));
        controller.AddAnyStateTransition(walk, 0.25f, AnimatorCondition.IsTrue("IsWalking"), AnimatorCondition.IsFalse("ISRunning"));
        controller.AddAnyStateTransition(walk, 0.25f, AnimatorCondition.IsTrue("Walk"), AnimatorCondition.IsFalse("ISRunning"));
        controller.AddAnyStateTransition(idle, 0.3f, AnimatorCondition.IsFalse("IsWalking"), AnimatorCondition.IsFalse("Walk"), AnimatorCondition.IsFalse("ISRunning"));
        return controller;
    }
}
