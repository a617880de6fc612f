using System.Text.Json;

namespace TrainGame.Replay;

/// <summary>
/// Input recordings: one JSON object per line, one line per frame, so a recording that was cut
/// short still replays up to its last whole line.
/// </summary>
public static class InputRecording
{
    static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>Reads a recording; on failure returns the reason instead.</summary>
    public static (List<FrameInput>? Frames, string? Error) Load(string path)
    {
        string[] lines;
        try { lines = File.ReadAllLines(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return (null, $"cannot read the replay file '{path}': {e.Message}");
        }
        var frames = new List<FrameInput>(lines.Length);
        for (int i = 0; i < lines.Length; i++)
        {
            if (lines[i].Length == 0) continue;
            FrameInput? frame;
            try { frame = JsonSerializer.Deserialize<FrameInput>(lines[i], Json); }
            catch (JsonException e) { return (null, $"{path}:{i + 1}: not a recorded frame ({e.Message})"); }
            if (frame is null || frame.Keys is null || !float.IsFinite(frame.Dt) || frame.Dt < 0)
                return (null, $"{path}:{i + 1}: not a recorded frame");
            frames.Add(frame);
        }
        if (frames.Count == 0) return (null, $"the replay file '{path}' holds no frames");
        return (frames, null);
    }

    /// <summary>Writes frames as they happen.</summary>
    public sealed class Writer(string path) : IDisposable
    {
        readonly StreamWriter writer = CreateWriter(path);

        static StreamWriter CreateWriter(string path)
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            return new StreamWriter(full, append: false);
        }

        public void Write(FrameInput frame) => writer.WriteLine(JsonSerializer.Serialize(frame, Json));

        public void Dispose() => writer.Dispose();
    }
}
