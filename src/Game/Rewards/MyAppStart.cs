using TrainGame.Game.Settings;

namespace TrainGame.Game.Rewards;

/// <summary>
/// Starts the rewarded-video service once per run with the application key from the game's
/// configuration, and tells it when the app is paused and resumed. A key that fails its check
/// leaves the service off (no video ever becomes available) with a log line.
/// </summary>
public sealed class MyAppStart : GameBehaviour
{
    /// <summary>Held for the service; never passed to it.</summary>
    public static string uniqueUserId = "player";

    /// <summary>The key the service is started with; taken from the configuration when empty.</summary>
    public static string appKey = "";

    /// <summary>The service has been started in this run.</summary>
    public static bool isInit;

    protected override void Start()
    {
        if (isInit) return;
        var sdk = RewardedVideo.Sdk ??= World.AddSystem(new LocalRewardedVideo());
        if (appKey.Length == 0) appKey = GameConfig.Load(World.Log).RewardedVideoAppKey ?? "";
        if (!GameConfigLoader.IsValidAppKey(appKey))
        {
            // A key that is missing altogether was already explained by the configuration's loader.
            if (appKey.Length > 0) World.Log.Warning("Rewarded videos are off: the application key is not eight lowercase hexadecimal characters");
            return;
        }
        sdk.SetClientSideCallbacks(true);
        DebugLog("Advertiser id: " + sdk.GetAdvertiserId());
        sdk.ValidateIntegration();
        sdk.Init(appKey);
        isInit = true;
    }

    protected override void OnApplicationPause(bool isPaused) => RewardedVideo.Sdk?.OnApplicationPause(isPaused);
}
