using System.Text.Json;
using TrainGame.Game.Content.Plans.Validation;

namespace TrainGame.Game.Content.Plans;

/// <summary>
/// Reads level plans: JSON text or a file becomes a <see cref="LevelPlan"/>, or a list of
/// "file: field: message" errors. Reading happens in three passes so each error is reported in
/// the plan's terms: the text must be JSON (errors give the line), the document must hold no nulls
/// and only known event kinds (<see cref="PlanPreScan"/>), and every field must have the right
/// type; <see cref="Parse"/> then validates the result.
/// </summary>
public static class LevelPlanLoader
{
    /// <summary>Reads <paramref name="json"/> into a plan without checking what it means.</summary>
    public static PlanLoadResult Read(string json, string file)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, PlanJson.DocumentOptions);
        }
        catch (JsonException e)
        {
            string line = e.LineNumber is long n ? $"line {n + 1}" : "(top level)";
            string column = e.BytePositionInLine is long c ? $" (column {c + 1})" : "";
            return Refused(new PlanError(file, line, $"malformed JSON: {JsonErrorText.StripPosition(e.Message)}{column}"));
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return Refused(new PlanError(file, "(top level)", "a plan must be a JSON object"));
            var scanned = PlanPreScan.Check(document.RootElement, file);
            if (scanned.Count > 0) return new PlanLoadResult(null, scanned);
            try
            {
                var plan = JsonSerializer.Deserialize<LevelPlan>(json, PlanJson.Options)!;
                return new PlanLoadResult(plan, []);
            }
            catch (JsonException e)
            {
                return Refused(JsonErrorText.FromException(e, file, document));
            }
        }
    }

    /// <summary>Reads and validates <paramref name="json"/> (as one of the player's own lines when
    /// <paramref name="playerLine"/>).</summary>
    public static PlanLoadResult Parse(string json, string file, bool playerLine = false)
    {
        // The validators fill caches as they go, and a plan may be read off the game's thread
        // (the start-up warm-up), so one plan is checked at a time.
        lock (Checking)
        {
            var read = Read(json, file);
            if (read.Plan is null) return read;
            return read with { Errors = LevelPlanValidator.Validate(read.Plan, file, playerLine) };
        }
    }

    static readonly Lock Checking = new();

    /// <summary>Reads and validates the file at <paramref name="path"/>; errors name the file without its folder.</summary>
    public static PlanLoadResult LoadFile(string path, bool playerLine = false)
    {
        string file = System.IO.Path.GetFileName(path);
        string json;
        try
        {
            if (ReadCapped(path) is not { } text)
                return Refused(new PlanError(file, "(file)", $"larger than {PlanRanges.MaxFileBytes} bytes, more than a plan may take"));
            json = text;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refused(new PlanError(file, "(file)", $"cannot be read: {e.Message}"));
        }
        return Parse(json, file, playerLine);
    }

    /// <summary>The file's text, or null when it holds more than a plan may take. Reading stops at
    /// the cap, so a huge file or a device that never ends costs no more than a plan would.</summary>
    static string? ReadCapped(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        using var reader = new StreamReader(stream);
        var text = new System.Text.StringBuilder();
        var chunk = new char[16 * 1024];
        int read;
        while ((read = reader.Read(chunk, 0, chunk.Length)) > 0)
        {
            text.Append(chunk, 0, read);
            if (text.Length > PlanRanges.MaxFileBytes) return null;
        }
        return text.ToString();
    }

    /// <summary>The plan in the file at <paramref name="path"/>; throws <see cref="LevelPlanException"/>
    /// listing every error when it is refused.</summary>
    public static LevelPlan Load(string path)
    {
        var result = LoadFile(path);
        if (!result.Ok) throw new LevelPlanException(result.Errors);
        return result.Plan!;
    }

    /// <summary>The plan as indented JSON that <see cref="Read"/> turns back into an equal plan.</summary>
    public static string ToJson(LevelPlan plan) => JsonSerializer.Serialize(plan, PlanJson.Options);

    static PlanLoadResult Refused(PlanError error) => new(null, [error]);
}
