using TrainGame.Game.Driving.Collisions;

namespace TrainGame.Game.Driving;

/// <summary>The failures that follow a collision by a delayed call, so the crash is seen first.</summary>
public sealed partial class TrainManager
{
    /// <summary>2 s after striking a tractor.</summary>
    void Accident() => LevelFailure.Fail("ACCIDENT !!");

    /// <summary>2 s after striking an "OverSpeed" object (the barrier an over-speed raises).</summary>
    void SlowDown() => LevelFailure.Fail("Slow Down On Turns");

    /// <summary>2 s after striking an animal.</summary>
    void LF()
    {
        LevelFailure.HideHud();
        LevelFailure.Fail("STAY ALERT !!");
    }
}
