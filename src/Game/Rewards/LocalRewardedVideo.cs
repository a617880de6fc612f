using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Rewards;

/// <summary>
/// A rewarded-video provider inside the game, standing in for the outside service. Once started
/// it has a video ready <see cref="FirstVideoAfterSeconds"/> later; showing it plays a full-screen
/// clip of <see cref="ClipSeconds"/> with a close button. A clip watched to its end earns the
/// reward; one closed early pays nothing; the next video is ready
/// <see cref="NextVideoAfterSeconds"/> after a clip closes. Like the real service it reports
/// asynchronously: events are queued and raised at the start of the next frame, on the main loop.
/// Times are real seconds, so a paused game does not hold the clip; an app pause does.
/// </summary>
public sealed class LocalRewardedVideo : WorldSystem, IRewardedVideoSdk
{
    public const float FirstVideoAfterSeconds = 3f;
    public const float NextVideoAfterSeconds = 2f;
    public const float ClipSeconds = 10f;
    public const string PlacementName = "DefaultRewardedVideo";

    readonly Queue<Action> pending = new();
    bool clientSideCallbacks;
    bool available;
    double availableAt;

    public event Action<RewardedVideoPlacement>? RewardedVideoAdRewardedEvent;
    public event Action? RewardedVideoAdOpenedEvent;
    public event Action? RewardedVideoAdClosedEvent;
    public event Action? RewardedVideoAdStartedEvent;
    public event Action? RewardedVideoAdEndedEvent;
    public event Action<bool>? RewardedVideoAvailabilityChangedEvent;
    public event Action<RewardedVideoError>? RewardedVideoAdShowFailedEvent;

    /// <summary>Init has been called.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>The app is in the background: no clip plays and no video gets ready.</summary>
    public bool IsAppPaused { get; private set; }

    /// <summary>The clip on screen, or null.</summary>
    public LocalVideoClip? Playing { get; private set; }

    /// <summary>Number of times <see cref="Init"/> was called, accepted or not.</summary>
    public int InitCalls { get; private set; }

    double Now => World.Clock.UnscaledTime;

    public void SetClientSideCallbacks(bool enabled) => clientSideCallbacks = enabled;

    public string GetAdvertiserId() => "local-advertiser";

    public void ValidateIntegration() =>
        World.Log.Info("Rewarded video: local provider, no outside service; clips are made in the game");

    public void Init(string appKey)
    {
        InitCalls++;
        if (IsStarted)
        {
            World.Log.Warning("Rewarded video: the provider was started already; the second start is ignored");
            return;
        }
        IsStarted = true;
        availableAt = Now + FirstVideoAfterSeconds;
        World.Log.Info($"Rewarded video: local provider started with key {appKey}");
    }

    public void OnApplicationPause(bool isPaused)
    {
        IsAppPaused = isPaused;
        if (Playing is not null) Playing.Paused = isPaused;
        World.Log.Debug(isPaused ? "Rewarded video: app paused" : "Rewarded video: app resumed");
    }

    public bool IsRewardedVideoAvailable() => available && Playing is null;

    public void ShowRewardedVideo()
    {
        if (!IsRewardedVideoAvailable())
        {
            Post(() => RewardedVideoAdShowFailedEvent?.Invoke(new RewardedVideoError(509, "no video is ready")));
            return;
        }
        SetAvailable(false);
        Playing = VideoClipOverlay.Show(World, this, ClipSeconds);
        Post(() => RewardedVideoAdOpenedEvent?.Invoke());
        Post(() => RewardedVideoAdStartedEvent?.Invoke());
    }

    /// <summary>The clip on screen played to its end.</summary>
    internal void ClipWatched()
    {
        Post(() => RewardedVideoAdEndedEvent?.Invoke());
        if (!clientSideCallbacks)
        {
            World.Log.Info("Rewarded video: watched; without client-side callbacks the reward goes to the server only");
            return;
        }
        var placement = new RewardedVideoPlacement(PlacementName, "Coins", RewardedVideo.RewardCoins);
        Post(() => RewardedVideoAdRewardedEvent?.Invoke(placement));
    }

    /// <summary>The clip on screen went away, watched or not.</summary>
    internal void ClipClosed(LocalVideoClip clip)
    {
        if (Playing != clip) return;
        Playing = null;
        availableAt = Now + NextVideoAfterSeconds;
        Post(() => RewardedVideoAdClosedEvent?.Invoke());
    }

    protected override void BeginFrame()
    {
        if (IsStarted && !available && Playing is null && !IsAppPaused && Now >= availableAt) SetAvailable(true);
        // Handlers run one by one so one that throws does not swallow the events behind it.
        while (pending.TryDequeue(out var raise))
        {
            try { raise(); }
            catch (Exception ex) { World.Log.Error($"Exception in a rewarded-video handler: {ex}"); }
        }
    }

    void SetAvailable(bool value)
    {
        available = value;
        Post(() => RewardedVideoAvailabilityChangedEvent?.Invoke(value));
    }

    void Post(Action raise) => pending.Enqueue(raise);
}
