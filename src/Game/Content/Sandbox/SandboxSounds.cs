using TrainGame.Engine.Audio;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Sounds;

namespace TrainGame.Game.Content.Sandbox;

/// <summary>
/// The sandbox's audio sources: one for short effects (each control plays its own clip), the
/// horn, and two loops that follow the train (engine and brake squeal). The clip bank is
/// synthesised once per process and shared: clips never change after they are made.
/// </summary>
sealed class SandboxSounds
{
    SandboxSounds(SoundBank bank, AudioSource effects, AudioSource horn, AudioSource engine, AudioSource brake)
    {
        Bank = bank;
        Effects = effects;
        HornSource = horn;
        Engine = engine;
        Brake = brake;
    }

    public SoundBank Bank { get; }
    public AudioSource Effects { get; }
    public AudioSource HornSource { get; }

    /// <summary>Loops the engine: idle at rest, the running loop once moving.</summary>
    public AudioSource Engine { get; }

    /// <summary>Loops the brake squeal while the brake is held and the train moves.</summary>
    public AudioSource Brake { get; }

    public static SandboxSounds Build(World world)
    {
        var bank = SoundBank.Shared;
        var root = world.Create("Sounds");
        AudioSource Source(string name, AudioClip? clip, bool loop, float volume)
        {
            var source = world.Create(name, root.Transform).AddComponent<AudioSource>();
            source.Clip = clip;
            source.Loop = loop;
            source.Volume = volume;
            return source;
        }
        var engine = Source("Engine", bank.EngineIdle, true, 0.5f);
        engine.Pitch = EngineIdlePitch;
        engine.PlayOnAwake = true;
        return new SandboxSounds(bank, Source("Effects", null, false, 0.8f), Source("Horn", bank.Horn, false, 0.9f), engine, Source("Brake", bank.BrakeSqueal, true, 0.5f));
    }

    /// <summary>The pitch the idle loop was voiced for: it plays backwards, slowed down.</summary>
    public const float EngineIdlePitch = -0.08f;

    public void Click() => Effects.PlayOneShot(Bank.ButtonClick);
    public void Whoosh() => Effects.PlayOneShot(Bank.Whoosh);
    public void Coin() => Effects.PlayOneShot(Bank.CoinTick);
    public void Chime() => Effects.PlayOneShot(Bank.AnnouncementChime);
    public void Horn() => HornSource.Play();
}
