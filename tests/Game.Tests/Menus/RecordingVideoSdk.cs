/*
 * Stands in for the video service in tests by appending one short text per method call to Calls,
 * in call order, such as "init 0123abcd" or "pause True". Tests set Available to decide the answer
 * to the availability question, and call Reward to act as a finished video. Nothing happens by
 * itself: ShowRewardedVideo only records the request.
 */
using TrainGame.Game.Rewards;

namespace TrainGame.Game.Tests.Menus;

/// <summary>A rewarded-video service that notes every call and raises its events on demand.</summary>
sealed class RecordingVideoSdk : IRewardedVideoSdk
{
    public List<string> Calls { get; } = [];
    public bool Available { get; set; }

    public event Action<RewardedVideoPlacement>? RewardedVideoAdRewardedEvent;
    /// <summary>
    /// The empty accessors satisfy the interface and drop subscribers, so of these events only the
    /// rewarded one can reach the game.
    /// </summary>
    public event Action? RewardedVideoAdOpenedEvent { add { } remove { } }
    public event Action? RewardedVideoAdClosedEvent { add { } remove { } }
    public event Action? RewardedVideoAdStartedEvent { add { } remove { } }
    public event Action? RewardedVideoAdEndedEvent { add { } remove { } }
    public event Action<bool>? RewardedVideoAvailabilityChangedEvent { add { } remove { } }
    public event Action<RewardedVideoError>? RewardedVideoAdShowFailedEvent { add { } remove { } }

    /// <summary>
    /// The event is null while nobody is subscribed, hence the fallback to 0. A count above 1 would
    /// mean one video pays several times.
    /// </summary>
    public int RewardHandlers => RewardedVideoAdRewardedEvent?.GetInvocationList().Length ?? 0;

    public void SetClientSideCallbacks(bool enabled) => Calls.Add($"callbacks {enabled}");
    public string GetAdvertiserId() { Calls.Add("advertiser id"); return "test"; }
    public void ValidateIntegration() => Calls.Add("validate");
    public void Init(string appKey) => Calls.Add($"init {appKey}");
    public void OnApplicationPause(bool isPaused) => Calls.Add($"pause {isPaused}");
    public bool IsRewardedVideoAvailable() { Calls.Add("available?"); return Available; }
    public void ShowRewardedVideo() => Calls.Add("show");

    /// <summary>The service reports a watched video, with an amount the game ignores.</summary>
    public void Reward() => RewardedVideoAdRewardedEvent?.Invoke(new RewardedVideoPlacement("p", "Gems", 7));
}
