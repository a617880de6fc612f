using TrainGame.Engine.Scenes;

namespace TrainGame.Game.State;

/// <summary>
/// The player's profile: coins, experience, owned locomotives and whether the running level has
/// ended. Created with the first scene, it survives every scene load; a second copy destroys
/// itself. It writes the first-start profile, buys locomotives and keeps the level counter durable.
/// </summary>
public sealed partial class GameManager : GameBehaviour
{
    public const int FirstStartCoins = 1000;
    public const int LocomotiveCount = 9;

    public static GameManager? instance;

    /// <summary>The running level has ended (completed or failed).</summary>
    public bool isGameOver;

    /// <summary>Coin balance; mirrors the stored "TotalCoins".</summary>
    public int totalCoins;

    /// <summary>Experience as a fraction of the menu's bar (0.1 is shown as "10Xp"); reloaded
    /// from "XP" every frame.</summary>
    public float GmXp;

    /// <summary>The main menu's level label; may be absent or already destroyed.</summary>
    public SceneObject? lvlText;

    /// <summary>Owned flags by locomotive index: "1" owned, "0" not.</summary>
    public List<string> TRAINS = [];

    /// <summary>The owned-trains string last written or read.</summary>
    public string allTrainIDs = "";

    /// <summary>The pieces of the owned-trains string last read.</summary>
    public string[] currentTrainIDs = [];

    /// <summary>The surviving profile; looked up in the loaded scenes when not yet known.</summary>
    public static GameManager? Instance
    {
        get => instance ??= FindAny?.Invoke();
        set => instance = value;
    }

    /// <summary>How <see cref="Instance"/> searches the loaded scenes; set by the world's host.</summary>
    public static Func<GameManager?>? FindAny;

    protected override void Awake()
    {
        Invoke(nameof(Delay), 1f);
        if (instance is not null && instance != this && !instance.SceneObject.IsDestroyed)
            World.Destroy(SceneObject);
        else
        {
            World.DontDestroyOnLoad(SceneObject);
            instance = this;
        }
        LoadProfile();
    }

    void LoadProfile()
    {
        if (!Prefs.HasKey(GameEnums.TotalCoins))
        {
            Prefs.SetInt(GameEnums.TotalCoins, FirstStartCoins);
            Prefs.SetInt(GameEnums.Train1, 1);
        }
        ProfileRepair.Apply(Prefs, World.Log);
        totalCoins = Prefs.GetInt(GameEnums.TotalCoins);
        // Read with the rest of the profile so the first screen already shows the experience.
        GmXp = Prefs.GetFloat("XP");
        if (Prefs.HasKey(OwnedTrains.Key)) GetCurrentValueFromDB();
        else
        {
            TRAINS.AddRange(OwnedTrains.FirstStart(LocomotiveCount));
            allTrainIDs = OwnedTrains.Join(TRAINS);
            Prefs.SetString(OwnedTrains.Key, allTrainIDs);
        }
    }

    void GetCurrentValueFromDB()
    {
        TRAINS.Clear();
        allTrainIDs = Prefs.GetString(OwnedTrains.Key);
        currentTrainIDs = allTrainIDs.Split('#');
        TRAINS.AddRange(currentTrainIDs);
        // A short stored list would leave the garage reading past its end: the missing
        // locomotives are simply not owned. Longer lists stay as they are.
        while (TRAINS.Count < LocomotiveCount) TRAINS.Add("0");
    }

    protected override void Start() => World.Platform.KeepAwake.KeepScreenAwake = true;

    /// <summary>One second after start: take the stored level counter if it is 2 to 20.</summary>
    void Delay()
    {
        int stored = Prefs.GetInt("ICurrentLevel");
        for (int n = 2; n <= SceneNames.LevelCount; n++)
            if (stored == n) GameEnums.iCurrentLevel = n;
    }

    protected override void Update()
    {
        GmXp = Prefs.GetFloat("XP");
        int c = GameEnums.iCurrentLevel;
        // Level 2 is persisted in every scene like 3 to 20, so quitting during level 2 keeps it.
        if (c >= 2 && c <= SceneNames.LevelCount) PersistLevelCounter(c);
    }

    void PersistLevelCounter(int n)
    {
        Prefs.SetInt("ICurrentLevel", n);
        GameEnums.itotalLevelUnlocked = n;
        ShowLevelLabel();
    }

    /// <summary>Buys locomotive <paramref name="trainID"/> for <paramref name="Cost"/> coins
    /// when the balance allows.</summary>
    public void RequestToBuyTrain(int Cost, int trainID, GAME_STATE gameState)
    {
        if (totalCoins >= Cost)
        {
            DebugLog($"Cost :{Cost}");
            DebugLog("Train buy Successful");
            totalCoins -= Cost;
            Prefs.SetInt(GameEnums.TotalCoins, totalCoins);
            SetCurrentValueToDB(trainID, gameState);
            PlayBuySound();
        }
        else DebugLog("Sorry you dont have enough coins");
    }

    /// <summary>Marks locomotive <paramref name="index"/> owned and stores the list.</summary>
    public void SetCurrentValueToDB(int index, GAME_STATE gameState)
    {
        if (gameState != GAME_STATE.TRAIN_SELECTION) return;
        if (index < 0 || index >= TRAINS.Count) { World.Log.Warning($"No locomotive {index} to mark owned"); return; }
        TRAINS[index] = "1";
        allTrainIDs = OwnedTrains.Join(TRAINS);
        Prefs.SetString(OwnedTrains.Key, allTrainIDs);
    }

    /// <summary>True when locomotive <paramref name="index"/> is owned.</summary>
    public bool Owns(int index) => index >= 0 && index < TRAINS.Count && TRAINS[index] == "1";
}
