using TrainGame.Engine.Audio;

namespace TrainGame.Game.Content.Sounds;

/// <summary>
/// Every clip the game plays, synthesised in code (no sound files ship with the game). Making
/// them all takes about a tenth of a second, so a new bank hands out its clips at once and
/// synthesises them on a background thread, the menus' sounds first; a clip played before its
/// turn is made on the spot. The audio manager's scene builder hands these to its sources.
/// </summary>
public sealed class SoundBank
{
    /// <summary>Samples per second of the clips that do not need more.</summary>
    public const int SampleRate = 22050;

    static readonly Lazy<SoundBank> SharedBank = new(Create);

    SoundBank()
    {
        EngineIdle = EngineSounds.Idle();
        EngineSlow = EngineSounds.Slow();
        EngineFast = EngineSounds.Fast();
        Horn = HornSound.Make(SampleRate);
        BrakeSqueal = BrakeSound.Make(SampleRate);
        Crash = CrashSound.Make(SampleRate);
        ButtonClick = InterfaceSounds.Click(SampleRate);
        Whoosh = InterfaceSounds.Whoosh(SampleRate);
        CoinTick = InterfaceSounds.CoinTick(SampleRate);
        LevelComplete = Jingles.LevelComplete(SampleRate);
        LevelFail = Jingles.LevelFail(SampleRate);
        Cheer = CheerSound.Make(SampleRate);
        AnnouncementChime = ChimeSound.Make(SampleRate);
        RockfallRumble = RockfallSound.Make(SampleRate);
        MenuMusic = Sounds.MenuMusic.Make(SampleRate);
        AudioClip[] menuSounds = [ButtonClick, Whoosh, CoinTick, Cheer, MenuMusic];
        Synthesised = ClipPreparation.InBackground([.. menuSounds, .. All.Except(menuSounds)]);
    }

    /// <summary>A bank of its own, which starts synthesising at once.</summary>
    public static SoundBank Create() => new();

    /// <summary>The bank of the process, which the menus and the audio singleton share, so no
    /// clip is synthesised twice.</summary>
    public static SoundBank Shared => SharedBank.Value;

    /// <summary>Ends when the background thread has made every clip.</summary>
    public Task Synthesised { get; }

    /// <summary>Engine idling, a loop voiced for pitch −0.08.</summary>
    public AudioClip EngineIdle { get; }

    /// <summary>Engine at low speed, a loop for pitch 1.</summary>
    public AudioClip EngineSlow { get; }

    /// <summary>Engine at high speed, a loop for pitch 2.</summary>
    public AudioClip EngineFast { get; }

    public AudioClip Horn { get; }

    /// <summary>Brake squeal, a loop for as long as the brake is held.</summary>
    public AudioClip BrakeSqueal { get; }

    public AudioClip Crash { get; }
    public AudioClip ButtonClick { get; }
    public AudioClip Whoosh { get; }
    public AudioClip CoinTick { get; }
    public AudioClip LevelComplete { get; }
    public AudioClip LevelFail { get; }
    public AudioClip Cheer { get; }
    public AudioClip AnnouncementChime { get; }

    /// <summary>A rock slope coming down, about 5 s.</summary>
    public AudioClip RockfallRumble { get; }

    /// <summary>The menus' background music, a loop of about 20 s.</summary>
    public AudioClip MenuMusic { get; }

    /// <summary>The loops, which must join end to start without a click.</summary>
    public IEnumerable<AudioClip> Loops => [EngineIdle, EngineSlow, EngineFast, BrakeSqueal, MenuMusic];

    public IEnumerable<AudioClip> All =>
        [EngineIdle, EngineSlow, EngineFast, Horn, BrakeSqueal, Crash, ButtonClick, Whoosh, CoinTick, LevelComplete, LevelFail, Cheer, AnnouncementChime, RockfallRumble, MenuMusic];
}
