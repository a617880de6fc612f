namespace TrainGame.Game.State;

/// <summary>Declared game-wide state. Only <see cref="sSceneToBeLoaded"/> is written (just before
/// a delayed scene change); nothing reads these fields.</summary>
public static class GlobalVariables
{
    public static eGAME_STATE mGameState = eGAME_STATE.InitialDelay;
    public static eCURRENT_SCENE mCurrentScene = eCURRENT_SCENE.GamePlay;
    public static e_CAMERA_MODE mCameraMode = e_CAMERA_MODE.FreeHandView;
    public static e_INSTRUCTION_TRIGGER mInsTrigger = e_INSTRUCTION_TRIGGER.NoTrigger;
    public static e_INSTRUCTION_STATE mInsState = e_INSTRUCTION_STATE.NoInstruction;
    public static e_INSTRUCTION_STATE mInsSubState = e_INSTRUCTION_STATE.CameraFreeHandMode;

    /// <summary>Name of the scene a delayed scene change is about to load.</summary>
    public static string sSceneToBeLoaded = "Menu";
}
