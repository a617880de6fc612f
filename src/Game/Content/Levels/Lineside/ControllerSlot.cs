using TrainGame.Game.Driving;

namespace TrainGame.Game.Content.Levels.Lineside;

/// <summary>The HUD controller's slots that lineside objects fill.</summary>
public enum ControllerSlotKind { Ele1, Ele2, Tractor }

/// <summary>
/// Puts its object into a slot of the HUD's <see cref="TrainController"/> before the first frame.
/// The HUD is built after the line's events, so the builder cannot set the field itself.
/// </summary>
public sealed class ControllerSlot : GameBehaviour
{
    public ControllerSlotKind Slot;

    protected override void Start()
    {
        if (TrainController.instance is not { } hud) return;
        switch (Slot)
        {
            case ControllerSlotKind.Ele1: hud.Ele1 = SceneObject; break;
            case ControllerSlotKind.Ele2: hud.Ele2 = SceneObject; break;
            case ControllerSlotKind.Tractor: hud.Tractor = SceneObject; break;
        }
    }
}
