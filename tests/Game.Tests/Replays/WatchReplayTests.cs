/*
 * Drives a level to its end on autopilot, then watches its recording from the result pop-up and
 * compares the two. Each test uses a ReplayWorld with its own data folder, where the recorder
 * saves the run as it ends; the button click then hands the following frames to the director. The
 * tests cover an identical ending with untouched player files, a pause in mid-run, and the refusal
 * of a recording from another build.
 */
using TrainGame.Engine.Input;
using TrainGame.Game.Content.Replays;
using TrainGame.Game.Driving;
using TrainGame.Game.Replays;
using TrainGame.Game.State;

namespace TrainGame.Game.Tests.Replays;

public sealed class WatchReplayTests
{
    [Fact]
    public void Watching_a_run_replays_it_to_the_same_ending_and_leaves_the_profile_and_its_file_as_they_were()
    {
        using var game = new ReplayWorld(autopilot: true);
        game.DriveToTheEnd("Level3");
        // The ending's texts, clock, profile and file bytes are taken before the replay starts,
        // since the replay runs in the same world and data folder.
        string endingTexts = game.Texts();
        double endingTime = game.World.Clock.Time;
        game.Prefs.Save();
        var profile = game.Prefs.Snapshot();
        byte[] stored = File.ReadAllBytes(game.Prefs.FilePath);
        string records = Path.Combine(game.Folder.Path, Game.Records.RecordBook.FileName);
        byte[] recordBytes = File.ReadAllBytes(records);
        var kept = game.Recorder.Library.RunsOf("Level3");
        // Assert.Single also proves that one drive leaves exactly one recording.
        var header = InputRecording.LoadHeader(Assert.Single(kept));
        Assert.Equal(("Level3", "complete", "autopilot", "0"), (header["level"], header["outcome"], header["driver"], header["locomotive"]));
        Assert.NotNull(header.Seed);

        game.Click("WatchReplayLC");
        // The click only asks for the replay; it is playing after the next host frame.
        game.Frames(1);
        Assert.True(game.Director.IsPlaying);
        Assert.Equal("Level3", game.World.Scenes.ActiveSceneName);

        // Pause, step and speed choose how many recorded frames run, never what they do.
        double before = game.World.Clock.Time;
        game.Director.Paused = true;
        game.Frames(3);
        Assert.Equal(before, game.World.Clock.Time);
        Assert.Contains("REPLAY · Level 3", game.ControlTexts(), StringComparison.Ordinal);
        Assert.Contains("PAUSED", game.ControlTexts(), StringComparison.Ordinal);
        game.Director.Step();
        game.Frames(1);
        // Counted after the single step, so the difference below comes from the speed alone: one
        // host frame at speed 4 runs four recorded frames.
        int framesAtStep = game.World.Clock.FrameCount;
        game.Director.Paused = false;
        game.Director.SetSpeed(4);
        game.Frames(1);
        Assert.Equal(framesAtStep + 4, game.World.Clock.FrameCount);
        game.Director.SetSpeed(1);
        // The camera is moved off its recorded view to show that the viewer's choice does not
        // alter the ending.
        game.Director.Camera.View = ReplayView.FreeOrbit;
        while (!game.Director.IsOver) game.Frames(1);
        // Exact equality of doubles is meant: the same time steps added in the same order give the
        // same sum, and a missing or extra frame would show.
        Assert.Equal(endingTime, game.World.Clock.Time);
        Assert.Equal(endingTexts, game.Texts());
        game.Frames(1);
        Assert.Contains("REPLAY OVER", game.ControlTexts(), StringComparison.Ordinal);

        Assert.True(Engine.UI.UiTestDriver.Click(game.Director.Controls, ReplayBar.ExitButton));
        game.Frames(1);
        Assert.False(game.Director.IsPlaying);
        Assert.Equal(SceneNames.LevelSelection, game.World.Scenes.ActiveSceneName);
        Assert.Equal(profile, game.Prefs.Snapshot());
        // Running on for half a second and saving again would bring out a profile change that the
        // replay had left waiting to be written.
        game.Frames(30);
        game.Prefs.Save();
        Assert.Equal(stored, File.ReadAllBytes(game.Prefs.FilePath));
        // The list of runs is unchanged, so watching a replay does not record a new run.
        Assert.Equal(kept, game.Recorder.Library.RunsOf("Level3"));
        Assert.Equal(recordBytes, File.ReadAllBytes(records));
    }

    [Fact]
    public void A_run_paused_by_the_window_losing_focus_replays_its_pause_and_ends_as_it_did()
    {
        using var game = new ReplayWorld(autopilot: true);
        bool cardShown = false, cardClosed = false;
        game.DriveToTheEnd("Level3", beforeFrame: frame =>
        {
            // The window loses focus for one frame (the host then stands still), the player
            // comes back to the pause card and resumes by key half a second later.
            game.Input.State.FocusLost = frame == 1500;
            if (frame == 1502) cardShown = TrainController.instance!.PausePopUp!.ActiveInHierarchy;
            // The callback runs before its frame, so P is down for frame 1530 only. The checks at
            // 1502 and 1540 leave the card time to open and close; a run that ended sooner would
            // leave the flags false and fail.
            if (frame == 1530) game.Input.Hold(Key.P);
            if (frame == 1531) game.Input.Release(Key.P);
            if (frame == 1540) cardClosed = !TrainController.instance!.PausePopUp!.ActiveInHierarchy;
        });
        Assert.True(cardShown, "the pause card did not open");
        Assert.True(cardClosed, "the pause card did not close");
        string endingTexts = game.Texts();
        double endingTime = game.World.Clock.Time;

        game.Click("WatchReplayLC");
        game.Frames(1);
        Assert.True(game.Director.IsPlaying);
        while (!game.Director.IsOver) game.Frames(1);
        // The recording must hold the lost focus and the key press as well, or the replay would
        // miss the pause and end differently.
        Assert.Equal(endingTime, game.World.Clock.Time);
        Assert.Equal(endingTexts, game.Texts());
    }

    [Fact]
    public void A_replay_this_build_would_not_play_as_recorded_is_refused_in_one_line_on_the_pop_up()
    {
        using var game = new ReplayWorld(autopilot: true);
        game.DriveToTheEnd("Level3");
        string path = game.Recorder.LastSaved!;
        // Changes only the build line and leaves the recorded frames intact. ReadAllLines has read
        // the whole file before WriteAllLines opens it, which a lazy read of the same path would
        // not allow.
        File.WriteAllLines(path, File.ReadAllLines(path).Select(l => l.StartsWith("# build:", StringComparison.Ordinal) ? "# build: 0000000000000000" : l));

        game.Click("WatchReplayLC");
        game.Frames(1);

        Assert.False(game.Director.IsPlaying);
        Assert.Contains($"WatchReplayLCNote={ReplayDirector.OtherBuildMessage}", game.Texts(), StringComparison.Ordinal);
        // A refusal leaves the finished level and its pop-up in place, so the note has somewhere
        // to show.
        Assert.Equal("Level3", game.World.Scenes.ActiveSceneName);
    }
}
