using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;

namespace TrainGame.Game.Driving;

/// <summary>
/// The in-level HUD and control panel of the player's train: the throttle, brake, reverse and
/// turn state, and every HUD element the driving rules and the level manager write. Its public
/// operations are bound to the HUD's buttons; <see cref="OnClick"/> takes the button's name.
/// </summary>
public sealed partial class TrainController : GameBehaviour
{
    public static TrainController? instance;

    /// <summary>The throttle; its value 0..1 is the throttle value.</summary>
    public Scrollbar scrollbar = null!;
    /// <summary>The cab's dashboard throttle.</summary>
    public Scrollbar? Dashboard_Scrollbar;
    public bool isBraking;
    public bool isPanicBrakes;
    /// <summary>The driver's turn choice: −1 left, 0 none, 1 right.</summary>
    public int turnVal;
    public SceneObject? PausePopUp;
    public SceneObject? LC_PopUp, LF_PopUp;
    public SceneObject? glowright, glowleft;
    public SceneObject? striplf, striplc, ThumbsUp, ThumbsDown, lctb1, lctb2, lctb3, lctb4, lftb1, lftb2;
    /// <summary>HUD buttons hidden in every view except the cab view.</summary>
    public SceneObject? GroupBtns;
    public SceneObject? revknob;
    public Text? Speed_text;
    public Text? Time_text;
    public Text? TimeText2;
    public Text? tween_TimeBonusText;
    /// <summary>Scene-set mode: the body's own drive is off.</summary>
    public bool IsMulti;
    public Text? LC_Distance, LC_TotalScore, LC_Score;
    /// <summary>"NEW RECORD: …" on the complete pop-up, shown when a completion beats a record.</summary>
    public Text? LC_Record;
    public Text? DistanceToNextStation;
    public Text? LF_Distance, LF_TotalScore, LF_Score;
    public Text? tween_LevelBonus_Text;
    public Toggle? Rev_DriveBtn, Rev_DriveDashboardBtn;
    /// <summary>Icon names of the reverse toggle's picture while driving forward and in reverse.</summary>
    public string Reverse_sprite = "reverse", Drive_sprite = "drive";
    public SceneObject? s130, s65, s80;
    public SceneObject? GREEN, RED, YELLOW;
    public SceneObject? SignalMain;
    /// <summary>Fill bar that follows the throttle.</summary>
    public SceneObject? ScrollFill;
    public SceneObject? Nav_LF, Nav_LC;
    /// <summary>The rising XP pop-up (carries a text label).</summary>
    public SceneObject? Xp_text;
    public SceneObject? Gate, Gate2;
    public SceneObject? Ele1, Ele2;
    public SceneObject? Tractor;
    /// <summary>Horn bonuses earned in this level.</summary>
    public int Xp;
    /// <summary>The failure reason shown on the level-fail pop-up.</summary>
    public Text? Whyfailed;
    public bool Horned;
    /// <summary>View index of the follow camera, 0 to 3.</summary>
    public int camCount;
    public SceneObject? Dashboard;
    /// <summary>The HUD root; hidden when a level ends.</summary>
    public SceneObject? GameUI;
    public bool IsDoorOn, IsDoorOn2;

    protected override void Awake() => instance = this;
}
