using System.Text.Json;

namespace TrainGame.Reporting;

/// <summary>The JSON summary written at exit with --report.</summary>
/// <param name="Frames">Frames run.</param>
/// <param name="GameTime">Scaled game seconds at the end.</param>
/// <param name="StartupMs">Milliseconds from process start to the end of the first frame.</param>
/// <param name="PeakMemoryMb">Peak resident memory in MiB (0 where the system does not say).</param>
/// <param name="DrawCalls">Draw calls of the last frame (0 headless).</param>
public sealed record RunReport(int Frames, double GameTime, FrameTimes Times, double StartupMs, double PeakMemoryMb, int DrawCalls)
{
    public void Write(string path, IRunReportSource source)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        using var stream = File.Create(full);
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteString("scene", source.Scene);
        w.WriteNumber("frames", Frames);
        w.WriteNumber("gameTime", Math.Round(GameTime, 4));
        w.WriteStartObject("frameMs");
        w.WriteNumber("p50", Math.Round(Times.Percentile(0.5), 3));
        w.WriteNumber("p99", Math.Round(Times.Percentile(0.99), 3));
        w.WriteEndObject();
        w.WriteNumber("startupMs", Math.Round(StartupMs, 1));
        w.WriteNumber("peakMemoryMb", Math.Round(PeakMemoryMb, 1));
        w.WriteNumber("drawCalls", DrawCalls);
        w.WriteStartObject("prefs");
        foreach (var (key, value) in source.Prefs.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            switch (value)
            {
                case int i: w.WriteNumber(key, i); break;
                case float f: w.WriteNumber(key, f); break;
                case double d: w.WriteNumber(key, d); break;
                default: w.WriteString(key, value.ToString()); break;
            }
        }
        w.WriteEndObject();
        w.WriteStartArray("texts");
        foreach (var text in source.Texts)
        {
            w.WriteStartObject();
            w.WriteString("path", text.Path);
            w.WriteString("text", text.Text);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }
}
