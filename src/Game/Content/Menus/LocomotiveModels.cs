using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Content.Menus;

/// <summary>Makes the model of locomotive i for the menus: the content's own prefab through
/// <see cref="UpgradeScene.LocomotiveModel"/> when the composition has set it, else the
/// menus' simple stand-in.</summary>
static class LocomotiveModels
{
    public static SceneObject Build(int index, World world, Transform parent)
    {
        var model = UpgradeScene.LocomotiveModel is { } factory ? factory(index, world) : FallbackLocomotive.Build(index, world);
        model.Transform.SetParent(parent, keepWorldPose: false);
        return model;
    }
}
