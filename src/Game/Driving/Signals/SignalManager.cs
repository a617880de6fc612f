using TrainGame.Engine.Scenes;
using TrainGame.Engine.Tweening;
using TrainGame.Game.Driving.Junctions;

namespace TrainGame.Game.Driving.Signals;

/// <summary>
/// A trackside signal: red from the start until its clearing trigger turns it green. In the
/// multi-track variant of a level, turning green also swaps the boards beside it, opens the track
/// behind it and swings its barrier open.
/// </summary>
public sealed class SignalManager : GameBehaviour
{
    /// <summary>The signal that started last.</summary>
    public static SignalManager? instance;

    public SceneObject Green = null!;
    public SceneObject Red = null!;
    /// <summary>Boards shown while red (1, 2) and once green (3, 4), in multi-track scenes.</summary>
    public SceneObject? board1, board2, board3, board4;
    /// <summary>Stretch of track opened on green in multi-track scenes.</summary>
    public SceneObject? TrackColliderr;
    /// <summary>Barrier swung open on green in multi-track scenes, or none.</summary>
    public SceneObject? Gate;

    /// <summary>Angle about z, in degrees, of the open barrier.</summary>
    const float GateOpenAngle = -85f;
    /// <summary>Seconds the barrier takes to open.</summary>
    const float GateOpenTime = 1f;

    protected override void Start()
    {
        instance = this;
        ShowRed();
    }

    public void ShowRed()
    {
        Red.SetActive(true);
        Green.SetActive(false);
    }

    public void ShowGreen()
    {
        if (TrainController.instance is { IsMulti: true })
        {
            board1?.SetActive(false);
            board2?.SetActive(false);
            board3?.SetActive(true);
            board4?.SetActive(true);
            TrackGates.SetOpen(TrackColliderr, true);
            if (Gate is not null) Tweens.Rotate(Gate, Axes.Z, GateOpenAngle, GateOpenTime);
        }
        Red.SetActive(false);
        Green.SetActive(true);
    }
}
