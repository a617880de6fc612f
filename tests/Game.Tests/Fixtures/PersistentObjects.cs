/*
 * Creates the objects that outlive a scene change: the profile, and a SoundManager with one child
 * AudioSource per name and silent clips in its fields. GameRun calls Create from its scene
 * builders while the world has no surviving roots, so later scenes reuse the first set.
 */
using TrainGame.Engine.Audio;
using TrainGame.Engine.Scenes;
using TrainGame.Game.State;

namespace TrainGame.Game.Tests.Fixtures;

/// <summary>The profile and the audio singleton, as the first scene of a run creates them.</summary>
static class PersistentObjects
{
    /// <summary>
    /// These names are also the lookup keys in CreateSoundManager: a missing one throws there on
    /// lookup, and a duplicate throws while the dictionary is built.
    /// </summary>
    public static readonly string[] SourceNames =
        ["TrainSource", "TrainIdle", "BrakeSource", "HornSource", "GameOverSource", "TrainCrashSource", "BTN_CLICKSRC", "TANIMSRC", "LEV_SRC"];

    public static void Create(World world)
    {
        world.Create("GameManager").AddComponent<GameManager>();
        CreateSoundManager(world);
    }

    /// <summary>
    /// Separate from Create, so a test can have the audio singleton without a profile.
    /// </summary>
    public static SoundManager CreateSoundManager(World world)
    {
        var root = world.Create("SoundManager");
        var sounds = root.AddComponent<SoundManager>();
        var sources = SourceNames.ToDictionary(n => n, n => world.Create(n, root.Transform).AddComponent<AudioSource>());
        sounds.TrainSource = sources["TrainSource"];
        sounds.TrainIdle = sources["TrainIdle"];
        sounds.BrakeSource = sources["BrakeSource"];
        sounds.HornSource = sources["HornSource"];
        sounds.GameOverSource = sources["GameOverSource"];
        sounds.TrainCrashSource = sources["TrainCrashSource"];
        sounds.BTN_CLICKSRC = sources["BTN_CLICKSRC"];
        sounds.TANIMSRC = sources["TANIMSRC"];
        sounds.LEV_SRC = sources["LEV_SRC"];
        // The brake and horn sources get their clips directly; the clips below go into the
        // manager's own fields.
        sounds.BrakeSource.Clip = Clip("brake");
        sounds.HornSource.Clip = Clip("horn");
        sounds._trainIDLE = Clip("idle");
        sounds._trainSLOW = Clip("slow");
        sounds._trainFAST = Clip("fast");
        sounds._gameOVER = Clip("fail");
        sounds._LC = Clip("complete");
        sounds.BTN_CLICK = Clip("click");
        sounds.BuySound = Clip("buy");
        sounds.CoinCounter = Clip("coins");
        sounds.LEV_TRAIN = Clip("leaving");
        return sounds;
    }

    /// <summary>A one-second silent clip.</summary>
    static AudioClip Clip(string name) => new(name, new float[100], 100);
}
