using TrainGame.Engine.Rendering;
using TrainGame.Engine.Tweening;
using TrainGame.Engine.UI;
using TrainGame.Game.State;

namespace TrainGame.Game.Driving;

/// <summary>Experience lost along the line, and the red pop-up that tells the player.</summary>
public sealed partial class TrainManager
{
    /// <summary>Local height in reference pixels the XP pop-up rises to.</summary>
    public const float XpPopUpRise = 330f;

    /// <summary>Shows <paramref name="text"/> ("- 10Xp") in red on the rising XP pop-up; XpReset
    /// puts the pop-up away 4 s later.</summary>
    internal void ShowXpLoss(string text)
    {
        if (TrainController.instance is not { } hud) return;
        hud.ShowXpPopUp(text, gain: false);
        Invoke(nameof(XpReset), 4f);
    }
}
