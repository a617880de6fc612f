using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Level;

/// <summary>
/// One level's clock, engine-sound bands and its two endings (complete and fail) with their
/// pay-outs and pop-up animations.
/// </summary>
public sealed partial class LevelManager : GameBehaviour
{
    public static LevelManager? instance;

    /// <summary>Time allowed for the level, in seconds.</summary>
    public int LevelTime = 150;
    /// <summary>Whole seconds of game time at level start.</summary>
    public int start_time;
    /// <summary>Coins paid for completing the level.</summary>
    public int LevelBonus = 500;
    /// <summary>The level-fail ending has run.</summary>
    public bool onetimeonly;
    /// <summary>A screen effect switched by named triggers along the line.</summary>
    public SceneObject? CameraEffect;
    /// <summary>Parent of the locomotive models; child i is the model of locomotive i.</summary>
    public SceneObject? Players;
    /// <summary>The triple-coins buttons of the two pop-ups.</summary>
    public SceneObject? Get3xLC, Get3xLF;
    /// <summary>Coins this level has paid in all: the reward, and after tripling the reward plus
    /// three times the reward.</summary>
    public int InLevel_TC;
    /// <summary>Coins earned before any tripling.</summary>
    public int tempTotal;
    public bool One;
    public bool once;
    public int min, sec;
    /// <summary>Remaining time in whole seconds.</summary>
    public int temp_time;
    public bool isFast, isSlow, isIdle;
}
