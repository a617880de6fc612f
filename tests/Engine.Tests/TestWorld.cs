using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Tests;

/// <summary>A world for scene tests, driven at 60 frames per second.</summary>
internal static class TestWorld
{
    public const float Frame60 = 1f / 60f;

    public static World Create() => new();

    public static void RunFrames(this World world, int frames, float dt = Frame60)
    {
        for (int i = 0; i < frames; i++) world.Frame(dt);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public static void RunSeconds(this World world, float seconds, float dt = Frame60) =>
        world.RunFrames((int)MathF.Round(seconds / dt), dt);
}
