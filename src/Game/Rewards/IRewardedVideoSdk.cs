namespace TrainGame.Game.Rewards;

/// <summary>
/// The operations of the ad-mediation service that the game uses for rewarded videos. The
/// service lives outside the game; any provider offering these operations can stand in. Its
/// events are raised on the game's main loop.
/// </summary>
public interface IRewardedVideoSdk
{
    /// <summary>Asks for the rewarded event to be raised in the app itself.</summary>
    void SetClientSideCallbacks(bool enabled);

    /// <summary>The device's advertiser id; for a log line only.</summary>
    string GetAdvertiserId();

    /// <summary>Writes the provider's own diagnostics to the log.</summary>
    void ValidateIntegration();

    /// <summary>Starts the service with the application key.</summary>
    void Init(string appKey);

    /// <summary>Tells the service that the app went to the background (true) or came back.</summary>
    void OnApplicationPause(bool isPaused);

    /// <summary>True when a rewarded video can be shown now.</summary>
    bool IsRewardedVideoAvailable();

    /// <summary>Shows a rewarded video to the player.</summary>
    void ShowRewardedVideo();

    /// <summary>The player has earned the reward of a video.</summary>
    event Action<RewardedVideoPlacement>? RewardedVideoAdRewardedEvent;

    event Action? RewardedVideoAdOpenedEvent;
    event Action? RewardedVideoAdClosedEvent;
    event Action? RewardedVideoAdStartedEvent;
    event Action? RewardedVideoAdEndedEvent;
    event Action<bool>? RewardedVideoAvailabilityChangedEvent;
    event Action<RewardedVideoError>? RewardedVideoAdShowFailedEvent;
}
