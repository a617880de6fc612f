using TrainGame.Engine.UI;
using TrainGame.Game.Tutorial;

namespace TrainGame.Game.Content.Hud;

/// <summary>
/// The pause card's hints button names the state it leaves the hints in ("HINTS ON" or
/// "HINTS OFF"), so the player can see whether the first run's hint panels will show.
/// </summary>
static class HintsSwitchLabel
{
    public const string On = "HINTS ON", Off = "HINTS OFF";

    public static void Follow(Button button, StartTween opening)
    {
        if (button.SceneObject.Transform.Find("Label")?.SceneObject.GetComponent<Text>() is not { } label) return;
        label.Value = On;
        // Runs after the button's own operation has switched the hint canvas.
        button.OnClick.AddListener(() => label.Value = opening.tool is { ActiveSelf: false } ? Off : On);
    }
}
