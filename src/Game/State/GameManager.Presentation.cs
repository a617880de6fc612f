using TrainGame.Engine.UI;

namespace TrainGame.Game.State;

public sealed partial class GameManager
{
    /// <summary>Shows the unlocked level on the main menu's label, when the menu has one.</summary>
    void ShowLevelLabel()
    {
        if (lvlText is null || lvlText.IsDestroyed) return;
        if (lvlText.GetComponent<Text>() is { } label) label.Value = GameEnums.iCurrentLevel.ToString();
    }

    void PlayBuySound()
    {
        if (SoundManager.instance is { BuySound: { } clip } sounds) sounds.BTN_CLICKSRC.PlayOneShot(clip);
    }
}
