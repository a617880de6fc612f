using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.State;

namespace TrainGame.Game.Menus;

// The two questions around buying: a key press asks before it spends (a click on BUY is aimed and
// buys at once), and a purchase the balance cannot pay says so instead of doing nothing.
public sealed partial class UpgradeTweening
{
    public SceneObject? BuyQuestion, NotEnoughCoins;
    public Text? BuyQuestionText, NotEnoughText;

    /// <summary>Asks whether to buy the locomotive shown, or says the coins are too few.</summary>
    public void AskToBuy()
    {
        int i = GameEnums.i_CurrentTrainSelected;
        if (GameManager.Instance is not { } profile || profile.Owns(i)) return;
        if (profile.totalCoins < TrainCost[i])
        {
            ShowNotEnoughCoins(profile.totalCoins, TrainCost[i]);
            return;
        }
        if (BuyQuestionText is not null) BuyQuestionText.Value = $"{GarageRows.NameOf(i)} for {TrainCost[i]} coins?";
        BuyQuestion?.SetActive(true);
    }

    /// <summary>The answer yes: buys, as the BUY button does.</summary>
    public void ConfirmBuy()
    {
        BuyQuestion?.SetActive(false);
        Buy_Train();
    }

    void ShowNotEnoughCoins(int coins, int cost)
    {
        if (NotEnoughText is not null) NotEnoughText.Value = $"This locomotive costs {cost} coins and you have {coins}.\nDrive a level or open the free chest to earn more.";
        NotEnoughCoins?.SetActive(true);
    }
}
