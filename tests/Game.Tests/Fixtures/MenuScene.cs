using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Tests.Fixtures;

/// <summary>A bare menu scene for the profile tests: a camera and nothing more. The menus' sound
/// is tested on the screens the game builds.</summary>
static class MenuScene
{
    public static void Build(World world)
    {
        var camera = world.Create("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>();
    }
}
