using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Content.Prefabs.Shadows;

/// <summary>Marks what stands in the sun's way: every mesh under a root casts its shadow.</summary>
public static class ShadowCasters
{
    public static void Mark(SceneObject root)
    {
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            if (r.Shadow == ShadowRole.None) r.Shadow = ShadowRole.Caster;
    }
}
