using TrainGame.Engine.Rendering;
using TrainGame.Engine.Tweening;
using TrainGame.Engine.UI;

namespace TrainGame.Game.Driving;

public sealed partial class TrainController
{
    /// <summary>How high the XP message rises, in reference pixels, and over how many seconds.</summary>
    const float XpRise = 330f, XpRiseSeconds = 3f;

    /// <summary>The rising XP message: green for a gain, red for a loss. The caller ends it
    /// 4 s later with <see cref="EndXpPopUp"/>.</summary>
    public void ShowXpPopUp(string message, bool gain)
    {
        if (Xp_text is null) return;
        Xp_text.SetActive(true);
        if ((Xp_text.GetComponent<Text>() ?? Xp_text.GetComponentInChildren<Text>()) is { } label)
        {
            label.Color = gain ? Color.Green : Color.Red;
            label.Value = message;
        }
        Tweens.MoveLocal(Xp_text, Axes.Y, XpRise, XpRiseSeconds);
    }

    /// <summary>Puts the XP message back in its place, hidden.</summary>
    public void EndXpPopUp()
    {
        if (Xp_text is null) return;
        Xp_text.Transform.LocalPosition = default;
        Xp_text.SetActive(false);
    }
}
