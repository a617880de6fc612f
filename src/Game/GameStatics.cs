using TrainGame.Game.Cameras;
using TrainGame.Game.Driving;
using TrainGame.Game.Driving.Collisions;
using TrainGame.Game.Level;
using TrainGame.Game.State;
using TrainGame.Game.Tutorial;

namespace TrainGame.Game;

/// <summary>Puts every process-wide field of the game back to a fresh start: a new world is a new
/// run, and tests start each scene from scratch.</summary>
public static class GameStatics
{
    public static void Reset()
    {
        GameEnums.ResetForNewRun();
        GameManager.instance = null;
        GameManager.FindAny = null;
        SoundManager.instance = null;
        TrainController.instance = null;
        TrainManager.instance = null;
        LevelManager.instance = null;
        Orbit.instance = null;
        CameraSolids.instance = null;
        TouchDrag.instance = null;
        MoveWithTrain.instance = null;
        BogiCollision.instance = null;
        StartTween.instance = null;
        HelpManager.instance = null;
        LevelEnd.DelayedText.instance = null;
        LevelEnd.PassengerView.instance = null;
        Toggles.trueTimed.instance = null;
        Traffic.AITrainMovement.instance = null;
        Traffic.TractorMove.instance = null;
    }
}
