using TrainGame.Engine.Input;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;

namespace TrainGame.Game.Cameras;

// Any key or pad button, or a click that lands on no button, skips the boarding: the passengers
// are aboard, the doors shut and the driving view is back at once. A press that works a door
// button (a click on it, the pad's confirm on its focus) still works it.
public sealed partial class cameraTweening
{
    bool skipped;

    /// <summary>The caption that tells the player the boarding can be skipped; it shows while
    /// the intro runs and goes with it.</summary>
    public SceneObject? SkipCaption;

    protected override void Update()
    {
        if (skipped || World.GetSystem<InputSystem>() is not { } input) return;
        bool clicked = input.GetPointerButtonDown(PointerButtons.Left) && World.GetSystem<UiEventSystem>() is not { IsPointerOverUi: true };
        if (input.AnyKeyDown || input.AnyGamepadButtonDown || clicked) Skip();
    }

    /// <summary>Ends the intro now as the close button would, with everyone already aboard.</summary>
    public void Skip()
    {
        skipped = true;
        CancelInvoke();
        AI_GROUP?.SetActive(false);
        Stopper ??= World.FindWithTag("stopper");
        Stopper?.SetActive(false);
        DoorBtn.SetActive(false);
        ON();
    }
}
