using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Content.Levels.Lineside;

/// <summary>
/// Invisible solid slabs where loose things may land: the level's ground is drawn, not solid, so a
/// thrown car or a struck rock needs something under it. A slab's top is where things rest; it
/// stays below the train's colliders, which start 0.4 units above the rails.
/// </summary>
static class GroundPads
{
    /// <summary>Thickness of a slab, in scene units.</summary>
    const float Thickness = 1f;

    /// <summary>A slab of <paramref name="width"/> × <paramref name="length"/> scene units whose top
    /// centre is at <paramref name="top"/>, turned by <paramref name="rotation"/>.</summary>
    public static SceneObject Lay(LevelContext c, Transform parent, string name, Vector3 top, Quaternion rotation, float width, float length)
    {
        var pad = c.Kit.Create(name, top - Vector3.UnitY * (Thickness / 2), rotation);
        pad.Transform.SetParent(parent, keepWorldPose: true);
        pad.AddComponent<BoxCollider>().Size = new Vector3(width, Thickness, length);
        return pad;
    }
}
