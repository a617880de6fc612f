namespace TrainGame.Game.Settings;

/// <summary>
/// The few values the game takes from outside its code: the five web addresses the main menu
/// opens and the rewarded-video service's application key. They ship in content/config/game.json
/// beside the binaries and are checked once when first needed; a value that fails its check is
/// null here, which turns its link or the video service off.
/// </summary>
/// <param name="DeveloperPageEnglish">The developer's page in the app store, English chosen.</param>
/// <param name="DeveloperPage">The same page without a language choice.</param>
/// <param name="GamePage">This game's page in the app store.</param>
/// <param name="PrivacyPolicy">The privacy-policy page.</param>
/// <param name="TermsOfUse">The terms-of-use page.</param>
/// <param name="RewardedVideoAppKey">Application key of the rewarded-video service: eight
/// lowercase hexadecimal characters.</param>
public sealed record GameConfig(
    string? DeveloperPageEnglish,
    string? DeveloperPage,
    string? GamePage,
    string? PrivacyPolicy,
    string? TermsOfUse,
    string? RewardedVideoAppKey)
{
    /// <summary>No links and no video service: what a missing or unreadable file gives.</summary>
    public static readonly GameConfig Empty = new(null, null, null, null, null, null);

    /// <summary>The configuration of this run; read from the shipped file on first use. Tests and
    /// the composition may set it.</summary>
    public static GameConfig? Current { get; set; }

    /// <summary>The configuration of this run, reading the shipped file the first time.</summary>
    public static GameConfig Load(Engine.Diagnostics.Log log) => Current ??= GameConfigLoader.LoadShipped(log);
}
