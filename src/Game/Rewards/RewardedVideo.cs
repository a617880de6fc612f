namespace TrainGame.Game.Rewards;

/// <summary>
/// The rewarded-video service of this run. Like the service it stands for, it lives for the
/// whole process; the start-up component puts the local provider here when nothing else did.
/// </summary>
public static class RewardedVideo
{
    /// <summary>Coins paid for one watched video.</summary>
    public const int RewardCoins = 1000;

    public static IRewardedVideoSdk? Sdk { get; set; }
}
