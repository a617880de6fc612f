using TrainGame.Engine.Input;

namespace TrainGame.Game.Tests.Replays;

public sealed class LevelRunRecorderTests
{
    [Fact]
    public void A_level_frame_whose_time_step_differs_from_the_last_allocates_nothing_and_the_run_keeps_every_frames_own_step()
    {
        using var game = new ReplayWorld(autopilot: true);
        game.World.Scenes.LoadScene("Level1");
        game.Frames(1);
        // As in a window: each frame's length is a little different from the one before.
        var steps = new List<float>();
        void Frame()
        {
            float step = ReplayWorld.FrameSeconds + steps.Count % 7 * 1e-5f;
            steps.Add(step);
            game.World.Frame(step);
        }
        for (int i = 0; i < 600; i++) Frame();

        // The median frame, as the program's report takes it: the level's own events allocate
        // on a few frames, the recorder on none.
        var bytes = new long[120];
        for (int i = 0; i < bytes.Length; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Frame();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        game.Recorder.Close();

        Assert.Equal(0, bytes.Order().ElementAt(bytes.Length / 2));
        var recorded = InputRecording.Load(game.Recorder.LastSaved!).Select(f => f.DeltaTime).ToList();
        Assert.Equal(steps, recorded.Skip(recorded.Count - steps.Count));
    }
}
