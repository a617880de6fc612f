/*
 * Holds the shared ground state of the menu tests: a reset of static fields, a fixed
 * configuration, and the collection that keeps the tests from running side by side. MenuWorld
 * calls Reset when it is built and again when it is disposed, so no test inherits singletons or
 * hooks from another.
 */
using TrainGame.Game.Content.Menus;
using TrainGame.Game.Menus;
using TrainGame.Game.Rewards;
using TrainGame.Game.Settings;
using TrainGame.Game.State;

namespace TrainGame.Game.Tests.Menus;

/// <summary>Puts every process-wide value the menu screens read back to a fresh start.</summary>
static class MenuStatics
{
    /// <summary>
    /// Also clears the hooks for sound and singletons, so a caller must install its own afterwards,
    /// as the MenuWorld constructor does.
    /// </summary>
    public static void Reset()
    {
        GameEnums.ResetForNewRun();
        GlobalVariables.sSceneToBeLoaded = SceneNames.Menu;
        GameManager.instance = null;
        GameManager.FindAny = null;
        SoundManager.instance = null;
        MenuTween.instance = null;
        UpgradeTweening.instance = null;
        Level_Selection.instance = null;
        MoveOnTrack.instance = null;
        ShowDetails.instance = null;
        CoinsChest.instance = null;
        MyAppStart.isInit = false;
        MyAppStart.appKey = "";
        RewardedVideo.Sdk = null;
        SoundSwitch.TurnOn = null;
        SoundSwitch.TurnOff = null;
        GameConfig.Current = TestConfig;
        MenuScene.EnsureSingletons = null;
        UpgradeScene.LocomotiveModel = null;
    }

    /// <summary>
    /// Shared by the tests, which derive variants using a with expression and do not alter it.
    /// </summary>
    public static readonly GameConfig TestConfig = new(
        "https://www.traingame.example/developer?hl=en", "https://www.traingame.example/developer",
        "https://www.traingame.example/game", "https://www.traingame.example/privacy",
        "https://www.traingame.example/terms", "0123abcd");
}

/// <summary>The menu tests change process-wide state, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MenuCollection
{
    /// <summary>
    /// A constant, because attribute arguments must be known at compile time.
    /// </summary>
    public const string Name = "menu screens";
}
