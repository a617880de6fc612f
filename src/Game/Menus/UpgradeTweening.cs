using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.State;

namespace TrainGame.Game.Menus;

/// <summary>
/// The train garage: browses the nine locomotives standing in a row, shows each one's name,
/// price and rating bars, buys locomotives through the profile and leads on to the level map or
/// back to the menu. The locomotive shown last is the one taken into a level.
/// </summary>
public sealed partial class UpgradeTweening : GameBehaviour
{
    public static UpgradeTweening? instance;

    /// <summary>Index of the locomotive in front of the camera, 0 to 8.</summary>
    public int count;
    public Text totalCoinText = null!;
    public SceneObject NEXT_BTN = null!, PREV_BTN = null!;
    public Text Train_name = null!;
    public SceneObject Buy_Btn = null!, PlayBtn = null!;
    public Text Price_Text = null!;
    /// <summary>The panel that holds the price label.</summary>
    public SceneObject PriceDisplay = null!;
    /// <summary>Rating bars: acceleration, power, handling.</summary>
    public Image Acc = null!, pow = null!, handl = null!;
    /// <summary>Element 0 is the row that carries all nine locomotives; only it moves.</summary>
    public SceneObject[] Train = [];
    /// <summary>Price of each locomotive in coins, by index.</summary>
    public int[] TrainCost = new int[Locomotives.Count];

    protected override void Start()
    {
        instance = this;
        MenuAudio.SetCardPitch(1f);
        DebugLog("CURRENT LEVEL UPGRADE:" + GameEnums.iCurrentLevel);
        GameEnums.i_CurrentTrainSelected = 0;
        RefreshOwnership();
    }

    /// <summary>The balance the coin label shows; -1 until it is first written.</summary>
    int shownCoins = -1;

    protected override void FixedUpdate()
    {
        // Formats the balance only when it changed: a new string each tick was the garage's garbage.
        if (GameManager.Instance is not { } profile || profile.totalCoins == shownCoins) return;
        shownCoins = profile.totalCoins;
        totalCoinText.Value = shownCoins.ToString();
    }

    /// <summary>Buys the locomotive shown, when the balance allows; otherwise says so.</summary>
    public void Buy_Train()
    {
        int i = GameEnums.i_CurrentTrainSelected;
        DebugLog("BuyTrain:: " + i);
        if (GameManager.Instance is not { } profile) return;
        int coins = profile.totalCoins;
        profile.RequestToBuyTrain(TrainCost[i], i, GAME_STATE.TRAIN_SELECTION);
        if (profile.Owns(i)) BuyTrainSuccess();
        else ShowNotEnoughCoins(coins, TrainCost[i]);
    }

    /// <summary>Switches the panel to the owned state.</summary>
    public void BuyTrainSuccess()
    {
        Buy_Btn.SetActive(false);
        PlayBtn.SetActive(true);
        PriceDisplay.SetActive(false);
    }

    /// <summary>An owned locomotive shows the play button; another shows its price and the buy button.</summary>
    void RefreshOwnership()
    {
        bool owned = GameManager.Instance?.Owns(GameEnums.i_CurrentTrainSelected) ?? false;
        PlayBtn.SetActive(owned);
        Buy_Btn.SetActive(!owned);
        PriceDisplay.SetActive(!owned);
    }
}
