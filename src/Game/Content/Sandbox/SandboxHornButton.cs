namespace TrainGame.Game.Content.Sandbox;

/// <summary>Sounds the horn when the player clicks the locomotive: a press that misses the HUD is
/// cast into the scene and lands on the locomotive's collider.</summary>
public sealed class SandboxHornButton : GameBehaviour
{
    internal SandboxControls Controls = null!;

    protected override void OnPointerDown() => Controls.Horn();
}
