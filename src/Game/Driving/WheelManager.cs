using TrainGame.Engine.Physics;

namespace TrainGame.Game.Driving;

/// <summary>A driving wheel of the player's train: brakes by raising the wheel's own drag while
/// the brake is held (faster with panic brakes) and caps its spin.</summary>
public sealed partial class WheelManager : GameBehaviour
{
    /// <summary>Braking rate; the drag moves towards 3 by dt × this per frame.</summary>
    public float dragspeed = 0.15f;

    /// <summary>The wheel's rail body (on the same object).</summary>
    public RailBody Body => GetComponent<RailBody>() ?? throw new InvalidOperationException($"'{SceneObject.Path}' has no rail body");
}
