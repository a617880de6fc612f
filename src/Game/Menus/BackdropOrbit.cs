using System.Numerics;

namespace TrainGame.Game.Menus;

/// <summary>Turns its object steadily about the vertical axis in real time: the menu's camera
/// circling the locomotive behind the panels.</summary>
public sealed class BackdropOrbit : GameBehaviour
{
    /// <summary>Turn rate in degrees per second.</summary>
    public float DegreesPerSecond = 4f;

    protected override void Update() => Transform.Rotate(new Vector3(0, DegreesPerSecond * Time.UnscaledDeltaTime, 0), Engine.Scenes.Space.World);
}
