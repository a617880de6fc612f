/*
 * Checks that recorded input survives the way to text and back, and that a world fed from the
 * recording behaves like the one that was recorded. The plain tests write sample frames through
 * InputRecordingWriter into a string and read them with InputRecording. The replay tests attach a
 * recorder to an InputSystem, run a world, close the file, and then drive a second world from a
 * ReplayInputSource until it is finished. The rest cover the header fields and the errors for
 * damaged or missing recordings. A writer has to be disposed before its output is read.
 */
using System.Numerics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Tests.Input;

public class InputRecordingTests
{
    /// <summary>
    /// Builds new frames on each call, so what is read back is compared with instances that neither
    /// the writer nor the reader has touched.
    /// </summary>
    static List<InputFrame> SampleFrames()
    {
        var idle = new InputFrame { DeltaTime = 1f / 60f, Pointer = new Vector2(640, 360) };
        var busy = new InputFrame
        {
            DeltaTime = 0.1f / 3f,
            WindowSize = new Vector2(1919, 1081),
            Pointer = new Vector2(-0f, 1f / 3f),
            Buttons = PointerButtons.Left | PointerButtons.Middle,
            Keys = KeySet.Of(Key.Space, Key.KeypadDecimal, Key.A),
            Gamepad = GamepadButtons.South | GamepadButtons.DPadRight,
            LeftStick = new Vector2(0.70710677f, -1),
            RightStick = new Vector2(1e-7f, 0),
            LeftTrigger = 0.25f,
            RightTrigger = 1,
            FocusLost = true,
        };
        busy.Touches.Add(new TouchPoint(0, new Vector2(12.5f, 99), TouchPhase.Began));
        busy.Touches.Add(new TouchPoint(7, new Vector2(3, 4), TouchPhase.Canceled));
        // The idle frame comes again after the busy one, so keys, touches or lost focus carried
        // over from the line before would break the comparison.
        return [idle, busy, idle.Clone()];
    }

    [Fact]
    public void A_recording_reads_back_to_the_same_frames()
    {
        var text = new StringWriter();
        // The using statement ends with the loop, so the writer is closed before the text is
        // taken.
        using (var writer = new InputRecordingWriter(text))
            foreach (var f in SampleFrames()) writer.Write(f);

        var read = InputRecording.Read(new StringReader(text.ToString()), "memory");

        // The frames read are new instances, so this holds only because InputFrame equality goes
        // by content.
        Assert.Equal(SampleFrames(), read);
        // One header line and three frame lines make four.
        Assert.Equal(4, text.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    [Fact]
    public void The_input_system_records_what_it_polls_and_a_replay_plays_it_back_with_its_frame_times()
    {
        var path = Path.Combine(Path.GetTempPath(), $"input-{Guid.NewGuid():N}.txt");
        try
        {
            var world = new World();
            var source = new ScriptedInputSource();
            var input = world.AddSystem(new InputSystem(source));
            // The recorder is disposed at the end of this block, which closes the file before the
            // replay loads it below.
            using (input.Recorder = InputRecordingWriter.Create(path))
            {
                world.Frame(0.02f);
                // Pointer and key go down between the two frames, so only the second recorded line
                // has them, and the replay must show the press there and not earlier.
                source.PressPointer(new Vector2(30, 40));
                source.Hold(Key.H);
                world.Frame(0.5f);
            }

            var replay = new ReplayInputSource(InputRecording.Load(path));
            var again = new World();
            var replayed = again.AddSystem(new InputSystem(replay));
            var seen = new List<string>();
            while (!replay.IsFinished)
            {
                // NextDeltaTime is read before Frame runs, so it is the time of the frame about to
                // be polled. Reading it after the poll would pair each frame with its neighbour's
                // time.
                again.Frame(replay.NextDeltaTime);
                seen.Add($"{again.Clock.UnscaledDeltaTime} {replayed.GetKeyDown(Key.H)} {replayed.PrimaryPointer.Pressed}");
            }

            // The second frame was clamped to the longest frame the clock takes; the replay sees the clamped time.
            Assert.Equal(["0.02 False False", "0.1 True True"], seen);
            // The last recorded frame held H. A finished replay must let go of it, or the key
            // would stay down for ever.
            Assert.False(replay.Poll().Keys.Contains(Key.H));
        }
        finally { File.Delete(path); }
    }

    /// <summary>
    /// Keeps the argument of each pause callback in order, so a repeated call shows up as an extra
    /// entry.
    /// </summary>
    sealed class PauseEars : Component
    {
        public List<bool> Heard = [];
        protected internal override void OnApplicationPause(bool paused) => Heard.Add(paused);
    }

    [Fact]
    public void A_window_out_of_focus_in_the_input_frames_pauses_and_resumes_the_world_once_each_and_replays_so()
    {
        var path = Path.Combine(Path.GetTempPath(), $"input-{Guid.NewGuid():N}.txt");
        try
        {
            var world = new World();
            var source = new ScriptedInputSource();
            var input = world.AddSystem(new InputSystem(source));
            var ears = world.Create("Ears").AddComponent<PauseEars>();
            // Focus changes twice in these five frames: lost at the second and back at the fourth.
            // The repeated values in the third and fifth must not call the component again, which
            // leaves one true and one false.
            using (input.Recorder = InputRecordingWriter.Create(path))
                foreach (bool lost in new[] { false, true, true, false, false })
                {
                    source.State.FocusLost = lost;
                    world.Frame(0.02f);
                }
            Assert.Equal([true, false], ears.Heard);

            var replay = new ReplayInputSource(InputRecording.Load(path));
            // This world has no scripted source, so its pause and resume can come only from the
            // recorded frames.
            var again = new World();
            again.AddSystem(new InputSystem(replay));
            var heard = again.Create("Ears").AddComponent<PauseEars>();
            while (!replay.IsFinished) again.Frame(replay.NextDeltaTime);
            Assert.Equal([true, false], heard.Heard);
        }
        finally { File.Delete(path); }
    }

    [Theory]
    [InlineData("", 0, "empty")]
    [InlineData("something else\n", 1, "not an input recording")]
    [InlineData("traingame-input 1\ndt=0.016 win=1280x720 ptr=1,2\ndt=0.016 win=12\n", 3, "field 'win'")]
    [InlineData("traingame-input 1\ndt=0.016 ptr=1,2 keys=Space,Hyperspace\n", 2, "'Hyperspace' is not a key")]
    [InlineData("traingame-input 1\ndt=0.016 ptr=1,2 colour=blue\n", 2, "field 'colour': unknown field")]
    [InlineData("traingame-input 1\nwin=1280x720 ptr=1,2\n", 2, "no 'dt'")]
    [InlineData("traingame-input 1\ndt=0.016 dt=0.016\n", 2, "appears twice")]
    [InlineData("traingame-input 1\ndt=NaN\n", 2, "not a number")]
    [InlineData("traingame-input 1\ndt=0.016 touch=0:1,2:Wiggled\n", 2, "not a touch phase")]
    [InlineData("traingame-input 1\ndt=0.016 btn=3\n", 2, "not a mouse button")]
    [InlineData("traingame-input 1\ndt=0.016 focus=yes\n", 2, "field 'focus': 'yes' is not 'lost'")]
    [InlineData("traingame-input 1\n\u0000\u0001garbage\n", 2, "not a field=value pair")]
    public void A_damaged_recording_is_refused_with_the_line_at_fault(string content, int line, string problem)
    {
        var ex = Assert.Throws<InputRecordingException>(() => InputRecording.Read(new StringReader(content), "run.rec"));
        Assert.Equal(line, ex.Line);
        Assert.Contains(problem, ex.Message);
        // The message opens with the name passed to Read, and the line number follows only when
        // there is one: "run.rec:3: " against "run.rec: ".
        Assert.StartsWith(line > 0 ? $"run.rec:{line}: " : "run.rec: ", ex.Message);
    }

    [Fact]
    public void A_missing_file_is_reported_as_a_recording_error()
    {
        var path = Path.Combine(Path.GetTempPath(), $"missing-{Guid.NewGuid():N}.txt");
        // The failure to open the file must arrive as the recording's own exception type, so
        // callers need to catch just one kind, and its message must name the path.
        var ex = Assert.Throws<InputRecordingException>(() => InputRecording.Load(path));
        Assert.Contains(path, ex.Message);
        Assert.Contains("cannot read", ex.Message);
    }

    [Fact]
    public void Header_fields_round_trip_before_the_frames_and_a_recording_without_them_has_none()
    {
        // The largest ulong fits neither a signed 64-bit integer nor, exactly, a double, so a seed
        // passed through either would come back changed.
        var header = new RecordingHeader { Seed = ulong.MaxValue };
        header["level"] = "Level4";
        var text = new StringWriter();
        using (var writer = new InputRecordingWriter(text, header))
            foreach (var f in SampleFrames()) writer.Write(f);

        var read = InputRecording.ReadHeader(new StringReader(text.ToString()), "memory");

        Assert.Equal(ulong.MaxValue, read.Seed);
        Assert.Equal("Level4", read["level"]);
        // The same text is read again through a new reader, since the first is used up, and the
        // header fields must not be taken for frames.
        Assert.Equal(SampleFrames(), InputRecording.Read(new StringReader(text.ToString()), "memory"));
        // A hand-written recording with two comment lines, one of which looks like a seed field
        // but holds no number. The seed must come out null instead of raising an error, and the
        // single frame must still be read.
        var bare = InputRecording.Header + "\n# written by hand\n# seed: soon\n" + InputFrameText.Format(SampleFrames()[0]) + "\n";
        Assert.Null(InputRecording.ReadHeader(new StringReader(bare), "bare").Seed);
        Assert.Single(InputRecording.Read(new StringReader(bare), "bare"));
    }
}
