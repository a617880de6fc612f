using System.Globalization;
using System.Text;

namespace TrainGame.Bench.Desktop;

/// <summary>
/// A player's way into a level, in the real program's window: a profile that has reached level N
/// and a recording of keys alone (Tab and Enter on the privacy notice, then Enter on PLAY, on the
/// garage's PLAY and on the map's card, which opens at the profile's level). Prints each scene's
/// load, the start-up and the peak memory from the program's report, a few runs in turn.
/// Run under a screen: dotnet run -c Release --project bench/DesktopBench -- --player-order 20
/// [--program DIR] [--runs N]  (DIR holds a published TrainGame; default, the build beside this one)
/// </summary>
static class PlayerOrder
{
    const string Idle = "dt=0.016666668 win=1280x720 ptr=1200,700";

    public static void Run(int level, string? programFolder, int runs)
    {
        for (int run = 0; run < runs; run++)
        {
            var (root, _) = ProgramStartup.Launch((folder, data) =>
            {
                File.WriteAllText(Path.Combine(data, "preferences.json"), Profile(level));
                string road = Path.Combine(folder, "road.txt");
                File.WriteAllText(road, Road());
                return ["--replay", road];
            }, programFolder);
            var loads = string.Join("  ", root.GetProperty("sceneLoads").EnumerateArray()
                .Select(l => $"{l.GetProperty("scene").GetString()} {l.GetProperty("ms").GetDouble():0} ms"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{loads}   start-up {root.GetProperty("startupMs").GetDouble():0} ms, peak {root.GetProperty("peakMemoryMb").GetDouble():0.0} MiB"));
        }
    }

    /// <summary>A profile that has reached <paramref name="level"/>, past the first-level tutorial.</summary>
    static string Profile(int level) => $$"""
        {
          "version": 1,
          "values": {
            "ICurrentLevel": {"int":{{level}}},
            "Init": {"int":1},
            "FirstL1": {"int":1},
            "TutorialDone": {"int":1},
            "TRAINS": {"string":"1#0#0#0#0#0#0#0#0"},
            "TotalCoins": {"int":1000},
            "Train1": {"int":1}
          }
        }
        """;

    /// <summary>The keys, frame by frame, with time between for each scene to open and settle.</summary>
    static string Road()
    {
        var text = new StringBuilder("traingame-input 1\n# seed: 7\n");
        void Wait(int frames) { for (int i = 0; i < frames; i++) text.Append(Idle).Append('\n'); }
        void Tap(string key) => text.Append(Idle).Append(" keys=").Append(key).Append('\n');
        Wait(90); Tap("Tab"); Wait(6); Tap("Enter"); Wait(150);  // the notice accepted; PLAY has the focus
        Tap("Enter"); Wait(150);                                // the garage
        Tap("Enter"); Wait(240);                                // the map, its card on the profile's level
        Tap("Enter"); Wait(400);                                // the level
        return text.ToString();
    }
}
