using TrainGame.Engine.Rendering;
using TrainGame.Engine.UI;

namespace TrainGame.Game.Content.Hud;

/// <summary>Paints a button's face in <see cref="On"/> or <see cref="Off"/> as what it switches is
/// on or off, so a switch shows its state at a glance.</summary>
public sealed class ShowsState : GameBehaviour
{
    public Func<bool> IsOn = () => false;
    public Color On, Off;

    protected override void LateUpdate()
    {
        if (GetComponent<Image>() is not { } face) return;
        var wanted = IsOn() ? On : Off;
        if (face.Color != wanted) face.Color = wanted;
    }
}
