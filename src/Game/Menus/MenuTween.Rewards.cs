using TrainGame.Game.Rewards;
using TrainGame.Game.State;

namespace TrainGame.Game.Menus;

public sealed partial class MenuTween
{
    IRewardedVideoSdk? registeredWith;

    /// <summary>Pays a watched video: 1000 coins into the stored balance, the profile and the
    /// menu's label. The placement's own reward is not used.</summary>
    public void RewardedVideoAdRewardedEvent(RewardedVideoPlacement placement)
    {
        Prefs.SetInt(GameEnums.TotalCoins, CoinBalance.Add(Prefs.GetInt(GameEnums.TotalCoins), RewardedVideo.RewardCoins));
        var profile = GameManager.Instance;
        if (profile is not null) profile.totalCoins = Prefs.GetInt(GameEnums.TotalCoins);
        if (instance is { } menu && profile is not null) menu.TotalCoinsText.Value = profile.totalCoins.ToString();
    }

    /// <summary>Rewrites the coin label from the profile; bound in the scene.</summary>
    public void WatchVideoEarnCoins() => ShowCoins();

    // Registered while this menu lives, so each reward event pays once however often the menu
    // has been entered.
    void RegisterRewardHandlers()
    {
        if (RewardedVideo.Sdk is not { } sdk) return;
        sdk.RewardedVideoAdRewardedEvent += RewardedVideoAdRewardedEvent;
        registeredWith = sdk;
    }

    void UnregisterRewardHandlers()
    {
        if (registeredWith is null) return;
        registeredWith.RewardedVideoAdRewardedEvent -= RewardedVideoAdRewardedEvent;
        registeredWith = null;
    }
}
