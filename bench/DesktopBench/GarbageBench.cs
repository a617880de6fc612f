using TrainGame.Game.State;

namespace TrainGame.Bench.Desktop;

/// <summary>
/// Bytes allocated per steady frame by the program itself, for the menu scenes and every level:
/// each scene runs under the autopilot in a fresh process with a fresh profile, headless and then
/// in a window, and the report's <c>steadyFrameBytes</c> (the mean over every frame after each
/// scene's first 60), <c>allocatingFrames</c> and <c>steadyFrames</c> are printed side by side.
/// </summary>
static class GarbageBench
{
    public static readonly string[] Scenes =
        [SceneNames.Menu, SceneNames.Upgrade, SceneNames.LevelSelection, .. Enumerable.Range(1, 20).Select(SceneNames.Level)];

    public static void Run(IReadOnlyList<string> scenes, int frames)
    {
        Console.WriteLine($"Bytes allocated per steady frame on the game's thread, {frames} frames under the autopilot, fresh profile each run");
        Console.WriteLine($"{"scene",-15} {"headless B/frame",17} {"allocating/steady",18} {"windowed B/frame",17} {"allocating/steady",18}");
        foreach (var scene in scenes)
        {
            var headless = Garbage(frames, scene, "--headless");
            var windowed = Garbage(frames, scene);
            Console.WriteLine($"{scene,-15} {headless.Bytes,17:0.0} {$"{headless.Allocating}/{headless.Steady}",18} {windowed.Bytes,17:0.0} {$"{windowed.Allocating}/{windowed.Steady}",18}");
        }
    }

    static (double Bytes, int Allocating, int Steady) Garbage(int frames, string scene, params string[] extra)
    {
        var (report, _) = ProgramStartup.Run(frames, ["--scene", scene, "--autopilot", .. extra]);
        return (report.GetProperty("steadyFrameBytes").GetDouble(), report.GetProperty("allocatingFrames").GetInt32(), report.GetProperty("steadyFrames").GetInt32());
    }
}
