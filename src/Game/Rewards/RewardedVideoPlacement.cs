namespace TrainGame.Game.Rewards;

/// <summary>Where a rewarded video was shown and what the service says it is worth; the game
/// pays its own fixed reward instead.</summary>
public sealed record RewardedVideoPlacement(string PlacementName, string RewardName, int RewardAmount);

/// <summary>Why a rewarded video could not be shown.</summary>
public sealed record RewardedVideoError(int Code, string Description);
