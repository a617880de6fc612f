/*
 * Names the states that type the fields of GlobalVariables and the purchase calls of GameManager,
 * with no logic of its own. No member has an explicit value, so inserting or reordering one shifts
 * the numbers after it and can change which member is the default.
 */
namespace TrainGame.Game.State;

// The game's enumerations. Each member's value is its position. Only GAME_STATE takes part in
// behaviour (buying in the garage); the others type the declared state of GlobalVariables.

public enum eGAME_STATE
{
    /// <summary>
    /// The default value is InitialDelay (0); None comes last, at 14, so an unset field does not
    /// read as None.
    /// </summary>
    InitialDelay, StartStation, MiddleStation, LastStation, GamePlay, LevelComplete, LevelFailed,
    Pause, Station, Crash, Instruction, ExitPopUp, Share, Rate, None,
}

public enum eCURRENT_SCENE { Menu, TrainSelection, LevelSelection, GamePlay }

public enum eFADE_MODE { FadeIn, fadeOut }

/// <summary>
/// Same members as eFADE_MODE but a separate type, so passing one for the other needs a cast.
/// </summary>
public enum FADETYPE { FadeIn, fadeOut }

public enum eMOVE_MODE { Up, Down, Left, Right }

public enum eDIRECTION_TO_CHANGE { None, Left, Right }

public enum eTRIGGER_STATE
{
    None, SpeedLimiter, Horn, HornGateClose, DirectionChangeEnable, StationStop, DirectionChangeDisable,
    AITrainStart, AICarStart, TrainSignalAlert, TrainSignalAlertExit, LeftTrainStationTrigger,
    RightTrainStationTrigger, StaticCameraEntry, StaticCameraExit, TunnelStaticCameraEntry,
    TunnelStaticCameraExit, AICharacterStart, MenuCameraChanger,
}

public enum e_CAMERA_MODE
{
    InitialView, FreeDoorView, FreeHandView, DriverView, StationView, CrashView, LevelCompleteView,
    BridgeView_1, TrainFullView, FrontView, OnPlaceView,
}

public enum e_TRAIN_SIGNAL { Red, Green, Yellow }

public enum e_INSTRUCTION_STATE
{
    NoInstruction, Accelration, Break, CameraButton, CameraFreeHandMode, CameraDriverMode, Horn,
    ChangeDirection_Left, ChangeDirection_Right, Speed, XpPoints, TimeForLevels, SpeedLimit,
    ChangeDirection, Signals, Reverse,
}

public enum e_INSTRUCTION_TRIGGER
{
    /// <summary>
    /// NoTrigger is 6 and the default is SpeedTrigger, which is why GlobalVariables sets NoTrigger
    /// explicitly.
    /// </summary>
    SpeedTrigger, ChangeDirectionLeft_Trigger, ChangeDirectionRight_Trigger, HornTrigger,
    StationStopTrigger, AITrainSignalTrigger, NoTrigger,
}

public enum e_TRAINSELECTIONPAGE_sSTATE { Animating, ButtonEnabled }

/// <summary>
/// GameManager.SetCurrentValueToDB marks a locomotive owned only for TRAIN_SELECTION; as value 0 it
/// is also the default.
/// </summary>
public enum GAME_STATE { TRAIN_SELECTION }
