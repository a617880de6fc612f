using TrainGame.Engine.Input;
using TrainGame.Engine.UI;

namespace TrainGame.Game.Cameras;

// Any key, or a click that lands on no button, skips the boarding: the passengers are aboard,
// the doors shut and the driving view is back at once. A click on a door button still works it.
public sealed partial class cameraTweening
{
    bool skipped;

    protected override void Update()
    {
        if (skipped || World.GetSystem<InputSystem>() is not { } input) return;
        bool clicked = input.GetPointerButtonDown(PointerButtons.Left) && World.GetSystem<UiEventSystem>() is not { IsPointerOverUi: true };
        if (input.AnyKeyDown || clicked) Skip();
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
