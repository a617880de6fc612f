using TrainGame.Engine.Audio;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.State;

/// <summary>
/// The audio singleton: owns the game's sources and clips, plays the engine, horn, brake and
/// announcement sounds, and applies the sound on/off setting every frame.
/// </summary>
public sealed partial class SoundManager : GameBehaviour
{
    public static SoundManager? instance;

    public AudioClip? _trainIDLE, _trainSLOW, _trainFAST, _gameOVER, _LC, BTN_CLICK, T_ANIM, BuySound, Whoosh, CoinCounter, Crash, LEV_TRAIN;
    public AudioSource TrainSource = null!, TrainIdle = null!, BrakeSource = null!, HornSource = null!, GameOverSource = null!,
        TrainCrashSource = null!, BTN_CLICKSRC = null!, TANIMSRC = null!, LEV_SRC = null!;
    /// <summary>The object carrying the current scene's audio listener, looked up again whenever it
    /// is gone.</summary>
    public SceneObject? BG;
}
