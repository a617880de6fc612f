using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Content.Train;

/// <summary>Passes a press and a release of the pointer on this object's collider to the
/// operations bound to them: the cab's stop button is pressed this way.</summary>
public sealed class PointerRelay : Component
{
    public Action? Pressed { get; set; }
    public Action? Released { get; set; }

    protected override void OnPointerDown() => Pressed?.Invoke();

    protected override void OnPointerUp() => Released?.Invoke();
}
