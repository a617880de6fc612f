using TrainGame.Engine.Scenes;
using TrainGame.Engine.Storage;
using TrainGame.Game.Menus;
using TrainGame.Game.Rewards;
using TrainGame.Game.Settings;

namespace TrainGame.Game.Content.Menus;

/// <summary>
/// Builds the scene "Menu", the first screen: the 3D backdrop, the panels that slide in, the
/// coins, experience and level, the chest, the video offer, the pop-ups (settings, privacy,
/// gift, exit) and the web links, all driven by <see cref="MenuTween"/>.
/// </summary>
public static class MenuScene
{
    /// <summary>Creates the profile and audio objects that live through every scene; the
    /// composition sets it (the first scene must hold them).</summary>
    public static Action<World>? EnsureSingletons { get; set; }

    public static void Build(World world)
    {
        EnsureSingletons?.Invoke(world);
        StartRewardedVideos(world);
        // The player's settings are read with the first menu, beside the progress.
        if (world.GetSystem<PreferenceStore>() is not null) PlayerSettingsStore.Of(world);
        var effects = MenuBackdrop.Build(world);
        var menu = world.Create("Menu").AddComponent<MenuTween>();
        menu.partSys = effects.Sparkles;
        var canvas = UiKit.Canvas(world, "MenuCanvas");
        var dailyPanel = MenuHud.Build(canvas, menu);
        ChestWidget.Build(dailyPanel, canvas, effects.CoinBurst);
        MenuPopups.Build(canvas, menu);
    }

    /// <summary>The start-up of the rewarded videos lives through scene loads, so pauses are
    /// forwarded in every scene; it is made once, with the first menu.</summary>
    static void StartRewardedVideos(World world)
    {
        foreach (var root in world.SurvivorRoots)
            if (root.GetComponent<MyAppStart>() is not null) return;
        var start = world.Create("RewardedVideoStart");
        start.AddComponent<MyAppStart>();
        world.DontDestroyOnLoad(start);
    }
}
