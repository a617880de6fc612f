using TrainGame.Engine.UI;
using TrainGame.Game.State;

namespace TrainGame.Game.Content.Hud;

/// <summary>Keeps the HUD's coin counter on the profile's balance, which the horn and the endings change during a level.</summary>
public sealed class CoinsLabel : GameBehaviour
{
    int shown = -1;

    protected override void Update()
    {
        if (GameManager.Instance is not { } profile || profile.totalCoins == shown || GetComponent<Text>() is not { } label) return;
        shown = profile.totalCoins;
        label.Value = shown.ToString();
    }
}
