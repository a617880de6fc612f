using TrainGame.Engine.Audio;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Storage;
using TrainGame.Game.Settings;
using TrainGame.Game.Content.Sounds;
using TrainGame.Game.State;

namespace TrainGame.Game.Content;

/// <summary>
/// The two objects that live for the whole run: the player's profile (<see cref="GameManager"/>)
/// and the audio singleton (<see cref="SoundManager"/>) with its clips and nine child sources. The
/// first scene of a run creates them, and so does a level started on its own (from the command
/// line); both mark themselves to survive scene loads. The player's settings are read then too,
/// so their volumes hold from the first frame whichever scene the run opens on.
/// </summary>
public static class GameSingletons
{
    /// <summary>Creates whichever of the two does not exist in <paramref name="world"/> yet.</summary>
    public static void Ensure(World world)
    {
        if (world.FindFirst<GameManager>() is null) world.Create("GameManager").AddComponent<GameManager>();
        if (world.FindFirst<SoundManager>() is null) CreateSoundManager(world, SoundBank.Shared);
        if (world.GetSystem<PreferenceStore>() is not null) PlayerSettingsStore.Of(world);
    }

    /// <summary>The audio singleton. Its first eight children carry the sources the sound switch
    /// turns off and on; the ninth, the announcement, stays on.</summary>
    public static SoundManager CreateSoundManager(World world, SoundBank bank)
    {
        var root = world.Create("SoundManager");
        var sounds = root.AddComponent<SoundManager>();
        sounds._trainIDLE = bank.EngineIdle;
        sounds._trainSLOW = bank.EngineSlow;
        sounds._trainFAST = bank.EngineFast;
        sounds._gameOVER = bank.LevelFail;
        sounds._LC = bank.LevelComplete;
        sounds.BTN_CLICK = bank.ButtonClick;
        sounds.T_ANIM = bank.Whoosh;
        sounds.BuySound = bank.Cheer;
        sounds.Whoosh = bank.Whoosh;
        sounds.CoinCounter = bank.CoinTick;
        sounds.Crash = bank.Crash;
        sounds.LEV_TRAIN = bank.AnnouncementChime;
        sounds.TrainSource = Source(root, "TrainSource", bank.EngineIdle, 0.7f, loop: true, pitch: -0.08f);
        sounds.TrainIdle = Source(root, "TrainIdle", bank.EngineIdle, 0.35f, loop: true, pitch: -0.08f);
        sounds.BrakeSource = Source(root, "BrakeSource", bank.BrakeSqueal, 0.55f, loop: true);
        sounds.HornSource = Source(root, "HornSource", bank.Horn, 0.9f);
        sounds.GameOverSource = Source(root, "GameOverSource", null, 0.9f);
        sounds.TrainCrashSource = Source(root, "TrainCrashSource", null, 0.9f);
        sounds.BTN_CLICKSRC = Source(root, "BTN_CLICKSRC", null, 0.7f);
        sounds.TANIMSRC = Source(root, "TANIMSRC", null, 0.6f);
        sounds.LEV_SRC = Source(root, "LEV_SRC", null, 0.8f);
        return sounds;
    }

    static AudioSource Source(SceneObject root, string name, AudioClip? clip, float volume, bool loop = false, float pitch = 1f)
    {
        var source = root.World.Create(name, root.Transform).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.Loop = loop;
        source.Pitch = pitch;
        return source;
    }
}
