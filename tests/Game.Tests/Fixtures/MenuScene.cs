using TrainGame.Engine.Audio;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Tests.Fixtures;

/// <summary>A menu scene as the audio rules need it: a camera whose listener object also plays
/// the background music.</summary>
static class MenuScene
{
    public static void Build(World world)
    {
        var camera = world.Create("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>();
        camera.AddComponent<AudioListener>();
        var music = camera.AddComponent<AudioSource>();
        music.Clip = new AudioClip("music", new float[100], 100);
        music.Loop = true;
        music.PlayOnAwake = true;
    }
}
