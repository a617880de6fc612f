using System.Text.Json;

namespace TrainGame.Game.Tests.Smoke;

/// <summary>Checks on the JSON report the program writes with --report.</summary>
static class RunReportFile
{
    /// <summary>Loads the report and checks every documented field is there with the right kind.</summary>
    public static JsonElement LoadAndCheck(string path, int expectedFrames)
    {
        Assert.True(File.Exists(path), $"no report at {path}");
        var root = JsonDocument.Parse(File.ReadAllText(path)).RootElement;
        Assert.Equal(JsonValueKind.String, root.GetProperty("scene").ValueKind);
        Assert.False(string.IsNullOrEmpty(root.GetProperty("scene").GetString()));
        Assert.Equal(expectedFrames, root.GetProperty("frames").GetInt32());
        Assert.True(root.GetProperty("gameTime").GetDouble() > 0);
        var frameMs = root.GetProperty("frameMs");
        double p50 = frameMs.GetProperty("p50").GetDouble(), p99 = frameMs.GetProperty("p99").GetDouble();
        Assert.InRange(p50, 0, p99);
        Assert.Equal(JsonValueKind.Object, root.GetProperty("prefs").ValueKind);
        var texts = root.GetProperty("texts");
        Assert.Equal(JsonValueKind.Array, texts.ValueKind);
        foreach (var text in texts.EnumerateArray())
        {
            Assert.Equal(JsonValueKind.String, text.GetProperty("path").ValueKind);
            Assert.Equal(JsonValueKind.String, text.GetProperty("text").ValueKind);
        }
        return root;
    }

    /// <summary>The report's visible texts by object path.</summary>
    public static Dictionary<string, string> Texts(JsonElement root) =>
        root.GetProperty("texts").EnumerateArray().ToDictionary(t => t.GetProperty("path").GetString()!, t => t.GetProperty("text").GetString()!);

    /// <summary>What a replay must reproduce: the scene, frames, game time, stored keys and texts.</summary>
    public static string Outcome(JsonElement root) => string.Join('\n',
        root.GetProperty("scene").GetString(), root.GetProperty("frames").GetInt32(), root.GetProperty("gameTime").GetDouble(),
        root.GetProperty("prefs").GetRawText(), root.GetProperty("texts").GetRawText());
}
