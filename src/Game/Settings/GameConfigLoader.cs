using System.Text.Json;
using System.Text.RegularExpressions;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Platform;

namespace TrainGame.Game.Settings;

/// <summary>
/// Reads and checks content/config/game.json. Web addresses must be absolute https addresses with
/// a host (the test the system browser opener applies); the application key must be eight
/// lowercase hexadecimal characters. Each refused value is logged as "game.json: field: problem"
/// and left out; a missing or malformed file is logged and gives <see cref="GameConfig.Empty"/>.
/// </summary>
public static partial class GameConfigLoader
{
    public const string FileName = "game.json";

    /// <summary>Where the shipped file lies: config in the content folder.</summary>
    public static string ShippedPath => Content.ContentFolder.ConfigFile;

    public static GameConfig LoadShipped(Log log) => Load(ShippedPath, log);

    public static GameConfig Load(string path, Log log)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"{FileName}: not readable at {path} ({ex.Message}); web links and rewarded videos are off");
            return GameConfig.Empty;
        }
        return Parse(text, log);
    }

    /// <summary>The checked configuration in <paramref name="json"/>.</summary>
    public static GameConfig Parse(string json, Log log)
    {
        ConfigFile? file;
        try { file = JsonSerializer.Deserialize<ConfigFile>(json, Options); }
        catch (JsonException ex)
        {
            log.Error($"{FileName}: not valid JSON ({ex.Message}); web links and rewarded videos are off");
            return GameConfig.Empty;
        }
        if (file is null)
        {
            log.Error($"{FileName}: holds no settings; web links and rewarded videos are off");
            return GameConfig.Empty;
        }
        return new GameConfig(
            Address(file.developerPageEnglish, nameof(file.developerPageEnglish), log),
            Address(file.developerPage, nameof(file.developerPage), log),
            Address(file.gamePage, nameof(file.gamePage), log),
            Address(file.privacyPolicy, nameof(file.privacyPolicy), log),
            Address(file.termsOfUse, nameof(file.termsOfUse), log),
            AppKey(file.rewardedVideoAppKey, log));
    }

    /// <summary>True for exactly eight characters of 0-9 and a-f.</summary>
    public static bool IsValidAppKey(string? key) => key is not null && AppKeyPattern().IsMatch(key);

    static string? Address(string? value, string field, Log log)
    {
        if (SystemWebOpener.TryValidate(value, out _)) return value;
        log.Warning(value is null
            ? $"{FileName}: {field}: missing; its link is off"
            : $"{FileName}: {field}: '{value}' is not an https address with a host; its link is off");
        return null;
    }

    static string? AppKey(string? value, Log log)
    {
        if (IsValidAppKey(value)) return value;
        log.Warning(value is null
            ? $"{FileName}: rewardedVideoAppKey: missing; rewarded videos are off"
            : $"{FileName}: rewardedVideoAppKey: '{value}' is not eight lowercase hexadecimal characters; rewarded videos are off");
        return null;
    }

    [GeneratedRegex("^[0-9a-f]{8}$", RegexOptions.CultureInvariant)]
    private static partial Regex AppKeyPattern();

    static readonly JsonSerializerOptions Options = new() { ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The file's shape; the names are the file's keys.</summary>
    sealed class ConfigFile
    {
        public string? developerPageEnglish { get; set; }
        public string? developerPage { get; set; }
        public string? gamePage { get; set; }
        public string? privacyPolicy { get; set; }
        public string? termsOfUse { get; set; }
        public string? rewardedVideoAppKey { get; set; }
    }
}
