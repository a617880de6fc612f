namespace TrainGame.Engine.Platform;

/// <summary>
/// The device and operating-system services the game reaches, one small interface each. The
/// defaults suit headless runs and tests: nothing leaves the process, the random stream is
/// seeded with <see cref="DefaultSeed"/>. The program swaps in the desktop's implementations.
/// </summary>
public sealed class PlatformServices
{
    /// <summary>Seed of the default random stream, so two test worlds draw the same numbers (the
    /// program seeds each launch from the clock instead).</summary>
    public const ulong DefaultSeed = 20240611;

    public IVibration Vibration { get; set; } = new CameraShakeVibration();
    public IKeepAwake KeepAwake { get; set; } = new KeepAwakeFlag();
    public IWebOpener WebOpener { get; set; } = new RecordingWebOpener();
    public IQuit Quitter { get; set; } = new QuitFlag();
    public ILocalClock Clock { get; set; } = new SystemClock();
    public IRandomSource Random { get; set; } = new SeededRandom(DefaultSeed);
}
