using TrainGame.Engine.Scenes;
using TrainGame.Game.State;

namespace TrainGame.Game.Menus;

/// <summary>
/// Starts a level from its card on the level map once the locomotive chosen in the garage suits
/// it (a carrier for the freight levels 11 and 12, a passenger locomotive for every other level),
/// and leads back to the garage. A refused level shows the pop-up that asks for the right kind.
/// </summary>
public sealed class Level_Selection : GameBehaviour
{
    /// <summary>Pitch of the card sound on the level map.</summary>
    public const float MapCardPitch = 0.35f;

    public static Level_Selection? instance;

    /// <summary>Asks for a carrier locomotive (a freight level with a passenger locomotive).</summary>
    public SceneObject SelectTrain = null!;
    /// <summary>Leads back to the garage; shown with either pop-up.</summary>
    public SceneObject BackBtn = null!;
    /// <summary>The map's box, shown by <see cref="AllBoxOn"/>.</summary>
    public SceneObject? Box1;
    /// <summary>Asks for a passenger locomotive (a passenger level with a carrier).</summary>
    public SceneObject SelectTrain2 = null!;

    protected override void Start()
    {
        instance = this;
        MenuAudio.SetCardPitch(MapCardPitch);
    }

    public void Level1() => Play(1);
    public void Level2() => Play(2);
    public void Level3() => Play(3);
    public void Level4() => Play(4);
    public void Level5() => Play(5);
    public void Level6() => Play(6);
    public void Level7() => Play(7);
    public void Level8() => Play(8);
    public void Level9() => Play(9);
    public void Level10() => Play(10);
    public void Level11() => Play(11);
    public void Level12() => Play(12);
    public void Level13() => Play(13);
    public void Level14() => Play(14);
    public void Level15() => Play(15);
    public void Level16() => Play(16);
    public void Level17() => Play(17);
    public void Level18() => Play(18);
    // Levels 19 and 20 load like the other passenger levels, so a card that shows its play button
    // for them replays them (they were once reachable only through the previous level's "Next").
    public void Level19() => Play(19);
    public void Level20() => Play(20);

    /// <summary>The play button of level <paramref name="level"/>, 1 to 20.</summary>
    public void Play(int level)
    {
        if (level < 1 || level > SceneNames.LevelCount) return;
        int train = GameEnums.i_CurrentTrainSelected;
        if (Locomotives.Suits(train, level))
        {
            LoadScene(SceneNames.Level(level));
            SetGameRunning();
        }
        else if (Locomotives.IsFreightLevel(level))
        {
            DebugLog("Please Select Train 4 Or train 7 For this Level");
            SelectTrain.SetActive(true);
            BackBtn.SetActive(true);
        }
        else
        {
            DebugLog("Please Select Passenger Train");
            SelectTrain2.SetActive(true);
            BackBtn.SetActive(true);
        }
    }

    /// <summary>The back button: returns to the garage.</summary>
    public void BacktoUpgrade()
    {
        LoadScene(SceneNames.Upgrade);
        SetGameRunning();
    }

    /// <summary>Shows the map's box while the stored "BoxFalse" is not 1.</summary>
    public void AllBoxOn()
    {
        if (Prefs.GetInt("BoxFalse") == 1 || Box1 is null) return;
        Box1.SetActive(true);
        DebugLog("OBJ ON");
    }

    /// <summary>The click sound.</summary>
    /// <summary>Starts one of the player's own lines (any locomotive may drive them).</summary>
    public void PlayLine(string scene)
    {
        LoadScene(scene);
        SetGameRunning();
    }

    public void PlaySound() => MenuAudio.Click();

    static void SetGameRunning()
    {
        if (GameManager.Instance is { } profile) profile.isGameOver = false;
    }
}
