using System.Numerics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Driving;

namespace TrainGame.Game.Content.Levels.Lineside;

/// <summary>
/// Lowers a crossing's barrier arms while the player's train is near and raises them once it has
/// gone, so road traffic is seen waiting at a closed crossing.
/// </summary>
public sealed class CrossingGuard : GameBehaviour
{
    /// <summary>Distance from the crossing, in scene units, within which the arms are down.</summary>
    public const float CloseDistance = 150f;

    /// <summary>Angle of a raised arm above the road, in degrees.</summary>
    public const float RaisedAngle = 80f;

    /// <summary>Turning rate of the arms, in degrees per second.</summary>
    const float TurnRate = 40f;

    /// <summary>Each arm's pivot with its turn when lowered (the arm lying across the road).</summary>
    public List<(Transform Pivot, Quaternion Lowered)> Arms { get; } = [];

    /// <summary>Current angle of the arms above the road, in degrees.</summary>
    public float Angle { get; private set; } = RaisedAngle;

    /// <summary>Sets the arms down at once (a crossing the train starts near) or up.</summary>
    public void Snap(bool closed)
    {
        Angle = closed ? 0 : RaisedAngle;
        Pose();
    }

    protected override void Update()
    {
        if (TrainManager.instance is not { } train) return;
        bool closed = Vector3.Distance(train.Transform.Position, Transform.Position) < CloseDistance;
        float target = closed ? 0f : RaisedAngle;
        if (Angle == target) return;
        float step = TurnRate * Time.DeltaTime;
        Angle = Math.Abs(target - Angle) <= step ? target : Angle + MathF.Sign(target - Angle) * step;
        Pose();
    }

    void Pose()
    {
        var lift = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Angle * MathF.PI / 180f);
        foreach (var (pivot, lowered) in Arms) pivot.LocalRotation = lowered * lift;
    }
}
