using System.Globalization;
using System.Text.Json;
using TrainGame.Engine.Input;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Storage;
using TrainGame.Engine.Timing;
using TrainGame.Game.State;

namespace TrainGame.Game.Replays;

/// <summary>
/// Everything a level run starts from that its input does not carry: the seed of its random
/// numbers, the clock, the frame before its first, the profile in the store and in memory, and the
/// run-wide choices (level unlocked, locomotive). A replay puts all of it back before it loads the
/// level, so the same input gives the same run.
/// </summary>
public sealed record RunStart(ulong Seed, ClockReading Clock, InputFrame LastInput, IReadOnlyDictionary<string, PreferenceValue> Profile, RunState State)
{
    const string ClockField = "clock", LastInputField = "last-input", ProfileField = "profile", StateField = "state";
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The world as it stands between frames, with <paramref name="seed"/> for the run.</summary>
    public static RunStart Capture(World world, ulong seed) => new(
        seed, world.Clock.Read(), world.RequireSystem<InputSystem>().Current.Clone(),
        world.RequireSystem<PreferenceStore>().Snapshot(), RunState.Capture());

    /// <summary>Puts the run's start back into <paramref name="world"/>, whose store is held.</summary>
    public void Apply(World world)
    {
        world.RequireSystem<PreferenceStore>().ReplaceAllWhileHeld(Profile);
        State.Apply();
        world.Clock.Resume(Clock);
    }

    public void WriteTo(RecordingHeader header)
    {
        header.Seed = Seed;
        header[ClockField] = string.Join(' ', Num(Clock.Time), Num(Clock.UnscaledTime), Num(Clock.FixedAccumulator),
            Clock.FrameCount.ToString(Invariant), Clock.TimeScale.ToString("R", Invariant));
        header[LastInputField] = InputFrameText.Format(LastInput);
        header[StateField] = State.Format();
        header[ProfileField] = JsonSerializer.Serialize(Profile);
    }

    /// <summary>The run's start from a recording's header, or null when a field is missing or damaged.</summary>
    public static RunStart? ReadFrom(RecordingHeader header)
    {
        try
        {
            if (header.Seed is not { } seed || header[ClockField] is not { } clock || header[LastInputField] is not { } last
                || header[StateField] is not { } state || header[ProfileField] is not { } profile) return null;
            var c = clock.Split(' ');
            if (c.Length != 5) return null;
            var reading = new ClockReading(double.Parse(c[0], Invariant), double.Parse(c[1], Invariant), double.Parse(c[2], Invariant),
                int.Parse(c[3], Invariant), float.Parse(c[4], Invariant));
            var values = JsonSerializer.Deserialize<Dictionary<string, PreferenceValue>>(profile);
            return RunState.Parse(state) is { } run && values is not null
                ? new RunStart(seed, reading, InputFrameText.Parse(last), values, run) : null;
        }
        catch (Exception e) when (e is FormatException or OverflowException or JsonException) { return null; }
    }

    static string Num(double v) => v.ToString("R", Invariant);
}
