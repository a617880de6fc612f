using System.Numerics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Content.Prefabs.Trackside;

/// <summary>A colour-light signal facing an oncoming train: a mast and a hooded head with two
/// lenses; the lit red and green lamps are its children "Red" and "Green", the red one showing.
/// Stop is the upper lens and go the lower, so the aspect reads without its colour.</summary>
public static class SignalPost
{
    public static SceneObject Build(PrefabKit kit, string name, Vector3 position, System.Numerics.Quaternion rotation, Transform parent)
    {
        var root = kit.Create(name, position, rotation, parent);
        var m = new ModelBuilder()
            .Box(new Vector3(0.7f, 0.3f, 0.7f), new Vector3(0, -0.15f, 0), Paint.Concrete)
            .Cylinder(0.1f, 5.2f, new Vector3(0, 2.6f, 0), Paint.Steel)
            .Box(new Vector3(0.75f, 1.55f, 0.4f), new Vector3(0, 5.1f, -0.1f), Paint.SignBlack)
            .Box(new Vector3(0.95f, 1.75f, 0.06f), new Vector3(0, 5.1f, 0.1f), Paint.SignBlack)
            .Box(new Vector3(0.85f, 0.08f, 0.3f), new Vector3(0, 5.62f, -0.42f), Paint.SignBlack)
            .Box(new Vector3(0.85f, 0.08f, 0.3f), new Vector3(0, 4.92f, -0.42f), Paint.SignBlack)
            .Cylinder(0.22f, 0.04f, new Vector3(0, 5.45f, -0.31f), Paint.Hex("#3A1414"), 'z')
            .Cylinder(0.22f, 0.04f, new Vector3(0, 4.75f, -0.31f), SignalColours.GoDark(kit.World), 'z');
        kit.Show(root, m, isStatic: false);
        Lamp(kit, root, "Red", new Vector3(0, 5.45f, -0.34f), Paint.Hex("#FF2A1F")).SetActive(true);
        Lamp(kit, root, "Green", new Vector3(0, 4.75f, -0.34f), SignalColours.Go(kit.World)).SetActive(false);
        return root;
    }

    static SceneObject Lamp(PrefabKit kit, SceneObject root, string name, Vector3 at, TrainGame.Engine.Rendering.Color color)
    {
        var lamp = kit.Create(name, at, System.Numerics.Quaternion.Identity, root.Transform);
        kit.Show(lamp, new ModelBuilder().Cylinder(0.2f, 0.05f, Vector3.Zero, color, 'z'), kit.Lamp);
        return lamp;
    }
}
