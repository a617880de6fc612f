using TrainGame.Engine.Audio;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Sounds;

namespace TrainGame.Game.Content.Menus;

/// <summary>
/// What every menu screen's camera carries for sound: the scene's audio listener, without which
/// nothing of the screen (clicks, whooshes, the buy cheer) is heard, and beside it the background
/// music, which the audio manager switches with the player's sound setting. The music plays in
/// the music group, so the settings' music volume sets its loudness.
/// </summary>
static class MenuEars
{
    /// <summary>Loudness of the music before the player's volumes: under the interface sounds.</summary>
    const float MusicVolume = 0.45f;

    public static void Attach(SceneObject camera)
    {
        camera.AddComponent<AudioListener>();
        var music = camera.AddComponent<AudioSource>();
        music.Clip = SoundBank.Shared.MenuMusic;
        music.Group = AudioGroup.Music;
        music.Loop = true;
        music.Volume = MusicVolume;
        music.PlayOnAwake = true;
    }
}
