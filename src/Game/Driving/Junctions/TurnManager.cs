using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Driving.Junctions;

/// <summary>
/// A junction zone before the points: while the locomotive is inside, a turn choice that matches
/// the junction's direction throws the points of <see cref="_trackChanger"/>, so the train takes
/// the branch. Entering can also start a scripted train.
/// </summary>
public sealed class TurnManager : GameBehaviour
{
    /// <summary>The locomotive is inside the zone.</summary>
    public bool isActive;
    public turnmode _turn;
    /// <summary>Scripted train started when the locomotive enters, or none.</summary>
    public SceneObject? MovingTrain;
    /// <summary>The component that runs <see cref="MovingTrain"/>; enabled on entry.</summary>
    public Component? MovingTrainMover;
    /// <summary>The points to throw; needed by LEFT and RIGHT zones.</summary>
    public TrackChanger? _trackChanger;
    /// <summary>The driver's choice matched the junction at least once.</summary>
    public bool canChangeCollider;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(LineTags.Engine)) return;
        isActive = true;
        if (MovingTrain is not null) ScriptedStart.Start(MovingTrain, MovingTrainMover);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(LineTags.Engine)) isActive = false;
    }

    protected override void Update()
    {
        if (!isActive || TrainController.instance is not { } hud) return;
        if (!Matches(_turn, hud.turnVal)) return;
        canChangeCollider = true;
        // Throwing the points again while the button stays held changes nothing.
        if (_turn != turnmode.NONE) _trackChanger?.ChangeTracks();
    }

    /// <summary>Whether turn choice <paramref name="turnVal"/> (−1 left, 0 none, 1 right) is the
    /// one a zone of direction <paramref name="turn"/> waits for.</summary>
    static bool Matches(turnmode turn, int turnVal) => turn switch
    {
        turnmode.RIGHT => turnVal == 1,
        turnmode.LEFT => turnVal == -1,
        _ => turnVal == 0,
    };
}
