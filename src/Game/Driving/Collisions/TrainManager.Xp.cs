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

    /// <summary>Takes <paramref name="p"/> off the profile's experience and stores it under "XP".
    /// Only while the experience is above 0: it may end just below 0, and then penalties stop.</summary>
    internal void XpPenalty(float p)
    {
        if (GameManager.Instance is not { } profile || profile.GmXp <= 0) return;
        profile.GmXp -= p;
        Prefs.SetFloat("XP", profile.GmXp);
    }

    /// <summary>Shows <paramref name="text"/> ("- 10Xp") in red on the rising XP pop-up; XpReset
    /// puts the pop-up away 4 s later.</summary>
    internal void ShowXpLoss(string text)
    {
        if (TrainController.instance?.Xp_text is not { } popUp) return;
        popUp.SetActive(true);
        if (popUp.GetComponent<Text>() is { } label)
        {
            label.Color = Color.Red;
            label.Value = text;
        }
        Tweens.MoveLocal(popUp, Axes.Y, XpPopUpRise, 3f);
        Invoke("XpReset", 4f);
    }
}
