using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using TrainGame.Engine.Input;

namespace TrainGame.Game.Replays;

/// <summary>
/// The header fields of a recorded level run, beside its <see cref="RunStart"/>: which level and
/// locomotive, when, how it ended, who drove, and the build that recorded it. The build is a
/// fingerprint of the game's code and the level's plan: a replay only plays where both are the
/// same, since any change to either could make the same input drive another run.
/// </summary>
public static class LevelRunHeader
{
    public const string Level = "level", Locomotive = "locomotive", Date = "date", Outcome = "outcome", Driver = "driver", Build = "build";

    public const string Completed = "complete", Failed = "failed", Left = "left";
    public const string Player = "player", Autopilot = "autopilot";

    static readonly string CodeIdentity = typeof(LevelRunHeader).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    /// <summary>The fingerprint of this build for the plan held in <paramref name="planText"/>.</summary>
    public static string Fingerprint(string planText) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(CodeIdentity + "\n" + planText)))[..16];

    public static string FormatDate(DateTime utc) => utc.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);

    /// <summary>True when the recording names an autopilot drive.</summary>
    public static bool ByAutopilot(RecordingHeader header) => header[Driver] == Autopilot;
}
