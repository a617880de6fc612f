using System.Text.Json;
using TrainGame.Engine.Storage;
using TrainGame.Engine.UI;
using TrainGame.Game.Settings;
using TrainGame.Game;

namespace TrainGame.Reporting;

/// <summary>The JSON summary written at exit with --report.</summary>
/// <param name="Scene">Name of the active scene at the end.</param>
/// <param name="Frames">Frames run.</param>
/// <param name="Seed">Seed of the run's random numbers.</param>
/// <param name="GameTime">Scaled game seconds at the end.</param>
/// <param name="FrameMsP50">Median wall-clock milliseconds per frame.</param>
/// <param name="FrameMsP99">99th percentile of the wall-clock milliseconds per frame.</param>
/// <param name="StartupMs">Milliseconds from process start to the end of the first frame.</param>
/// <param name="PeakMemoryMb">Peak resident memory in MiB (0 where the system does not say).</param>
/// <param name="DrawCalls">Draw calls of the last frame (0 headless).</param>
/// <param name="Prefs">Every stored preference key with its typed value.</param>
/// <param name="Texts">Every label on screen at the end, in drawing order.</param>
/// <param name="SceneLoads">Every scene loaded during the run, in order, with its wall-clock milliseconds.</param>
public sealed record RunReport(string Scene, int Frames, ulong Seed, double GameTime, double FrameMsP50, double FrameMsP99, double StartupMs,
    double PeakMemoryMb, int DrawCalls, IReadOnlyDictionary<string, PreferenceValue> Prefs, IReadOnlyList<VisibleText> Texts,
    IReadOnlyList<(string Scene, double Milliseconds)> SceneLoads)
{
    /// <summary>The GL renderer string of the window ("" headless).</summary>
    public string GlRenderer { get; init; } = "";

    /// <summary>The quality settings in force at the end (null while none was chosen, as headless
    /// before any windowed start).</summary>
    public QualitySettings? Quality { get; init; }

    /// <summary>Mean bytes a steady frame allocated on the game's thread (see <see cref="SteadyGarbage"/>).</summary>
    public double SteadyFrameBytes { get; init; }

    /// <summary>How many steady frames <see cref="SteadyFrameBytes"/> covers.</summary>
    public int SteadyFrames { get; init; }

    /// <summary>How many of the steady frames allocated anything at all.</summary>
    public int AllocatingFrames { get; init; }

    /// <summary>Why the progress's last change could not be written before exit, or null when
    /// everything is on the disk. The program's exit code says it; the JSON does not.</summary>
    public string? UnsavedProblem { get; init; }

    /// <summary>Writes the report; preference values keep the store's typed shape
    /// (<c>{"int":1000}</c>), so an int and a float of the same number stay apart.</summary>
    public void Write(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        using var stream = File.Create(full);
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        w.WriteStartObject();
        w.WriteString("version", GameVersion.Text);
        w.WriteString("scene", Scene);
        w.WriteNumber("frames", Frames);
        w.WriteNumber("seed", Seed);
        w.WriteNumber("gameTime", Math.Round(GameTime, 4));
        w.WriteStartObject("frameMs");
        w.WriteNumber("p50", Math.Round(FrameMsP50, 3));
        w.WriteNumber("p99", Math.Round(FrameMsP99, 3));
        w.WriteEndObject();
        w.WriteNumber("startupMs", Math.Round(StartupMs, 1));
        w.WriteNumber("peakMemoryMb", Math.Round(PeakMemoryMb, 1));
        w.WriteNumber("drawCalls", DrawCalls);
        w.WriteString("glRenderer", GlRenderer);
        w.WritePropertyName("quality");
        if (Quality is { } q)
        {
            w.WriteStartObject();
            w.WriteString("antiAliasing", q.AntiAliasing.ToString());
            w.WriteString("viewDistance", q.ViewDistance.ToString());
            w.WriteString("detail", q.Detail.ToString());
            w.WriteString("frameRateCap", q.FrameRateCap.ToString());
            w.WriteEndObject();
        }
        else w.WriteNullValue();
        w.WriteNumber("steadyFrameBytes", Math.Round(SteadyFrameBytes, 1));
        w.WriteNumber("steadyFrames", SteadyFrames);
        w.WriteNumber("allocatingFrames", AllocatingFrames);
        w.WriteStartArray("sceneLoads");
        foreach (var (scene, ms) in SceneLoads)
        {
            w.WriteStartObject();
            w.WriteString("scene", scene);
            w.WriteNumber("ms", Math.Round(ms, 1));
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WritePropertyName("prefs");
        JsonSerializer.Serialize(w, Prefs);
        w.WriteStartArray("texts");
        foreach (var text in Texts)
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
