/*
 * Runs the real program several times on one scripted click and compares the coins that the gift
 * chest pays. ChestClick writes the script, using a world in this process to learn where the chest
 * is on screen. CoinsAfter gives each launch a fresh profile and reads the total from its report.
 * The script holds no seed, so launches differ unless one is given by --seed or comes with a
 * recording.
 */
using System.Numerics;
using TrainGame.Engine.Input;
using TrainGame.Game.State;

namespace TrainGame.Game.Tests.Smoke;

/// <summary>Each launch draws its own random numbers, and a recording carries its launch's seed
/// so its replay draws the same ones.</summary>
[Collection(ProgramRunsCollection.Name)]
public sealed class LaunchSeedTests
{
    /// <summary>
    /// The click comes 2.5 seconds in, and the 50 frames from there on leave time for the payment
    /// to reach the report.
    /// </summary>
    const int Frames = 200, ClickFrame = 150;

    /// <summary>A player who has accepted the notice opens the menu and presses the gift chest.</summary>
    static string ChestClick(TempFolder temp)
    {
        Vector2 chest;
        using (var layout = new SandboxWorld(SceneNames.Menu))
        {
            layout.World.RequireSystem<Engine.Storage.PreferenceStore>().SetInt("Accepted", 1);
            // The constructor has already built the menu without the accepted notice, so it is
            // loaded again for the preference to count.
            layout.World.Scenes.LoadImmediately(SceneNames.Menu);
            // Runs up to the moment of the click, so the chest is measured where it will be then.
            layout.Run(ClickFrame / 60f);
            chest = Engine.UI.UiTestDriver.ScreenCentre(layout.World, "CoinsChest");
        }
        string path = temp.File("chest.rec");
        using var writer = InputRecordingWriter.Create(path);
        // The button is down in frames 150 and 151 and up again from 152, which makes one complete
        // click.
        for (int i = 0; i < Frames; i++)
            writer.Write(new InputFrame
            {
                DeltaTime = 1f / 60f, WindowSize = new Vector2(1280, 720), Pointer = chest,
                Buttons = i is ClickFrame or ClickFrame + 1 ? PointerButtons.Left : PointerButtons.None,
            });
        return path;
    }

    /// <summary>
    /// Stores on disk the same preference that ChestClick sets in memory; without it the program's
    /// menu would not match the layout that was measured.
    /// </summary>
    static string AcceptedProfile(TempFolder temp, string name)
    {
        string data = temp.File(name);
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "preferences.json"), "{\"version\":1,\"values\":{\"Accepted\":{\"int\":1}}}");
        return data;
    }

    /// <summary>
    /// The name must differ for each launch, since it names both the report and the data folder.
    /// Sharing a folder would carry one launch's coins into the next.
    /// </summary>
    static int CoinsAfter(TempFolder temp, string name, params string[] args)
    {
        string report = temp.File(name + ".json");
        var run = ProgramRunner.Headless(["--headless", "--report", report, "--data-dir", AcceptedProfile(temp, name), .. args]);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        return RunReportFile.LoadAndCheck(report, Frames).GetProperty("prefs").GetProperty(GameEnums.TotalCoins).GetProperty("int").GetInt32();
    }

    [Fact]
    public void Launches_pay_different_chests_a_recording_replays_its_own_and_a_seed_repeats_one()
    {
        using var temp = new TempFolder();
        string script = ChestClick(temp), recorded = temp.File("recorded.rec");

        int first = CoinsAfter(temp, "a", "--replay", script, "--record", recorded);
        int second = CoinsAfter(temp, "b", "--replay", script);
        int third = CoinsAfter(temp, "c", "--replay", script);
        int replayed = CoinsAfter(temp, "d", "--replay", recorded);
        int seeded = CoinsAfter(temp, "e", "--replay", script, "--seed", "42"), seededAgain = CoinsAfter(temp, "f", "--replay", script, "--seed", "42");

        // A new profile starts with 1000 coins, so this allows a gift of 100 to 1000 and also
        // fails if the click missed the chest.
        Assert.InRange(first, 1100, 2000);
        // 91 possible gifts: three launches agreeing by chance happens once in 8,000 runs.
        Assert.False(first == second && second == third, $"three launches all paid {first - 1000}");
        // The recording was made while the seedless script was replayed, so it must carry the seed
        // which that launch drew for itself.
        Assert.Equal(first, replayed);
        Assert.Equal(seeded, seededAgain);
        Assert.NotNull(InputRecording.LoadHeader(recorded).Seed);
        Assert.Null(InputRecording.LoadHeader(script).Seed);
    }
}
