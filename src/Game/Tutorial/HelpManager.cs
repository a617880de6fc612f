using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.Driving;

namespace TrainGame.Game.Tutorial;

/// <summary>
/// Owns the hint panels. The track's named triggers show some of them for a few seconds in every
/// level; the first run's hints (<see cref="StartTween"/>) and the HUD's buttons show and hide the
/// others. One panel shows at a time: a new one puts the others away, and a timed hint waits out
/// a first-run hint that is still waiting for its control. While a pop-up (pause, level complete,
/// level failed) is up the panels are not drawn. Sits on the level's help object; a level with a
/// platform opening enables it at the hand-over, any other level from the start.
/// </summary>
public sealed class HelpManager : GameBehaviour
{
    public static HelpManager? instance;

    /// <summary>The hint panels.</summary>
    public SceneObject? horn, speed, brake, cam, cam2, reverse, SignalHelp, turn, WarningText;

    /// <summary>The canvas the panels sit on, shown 2 s after this component starts.</summary>
    public SceneObject? HelpCanvas;

    /// <summary>Seconds the brake hint and the other timed hints stay up.</summary>
    const float BrakeHintSeconds = 5f, HintSeconds = 4f;

    IEnumerable<SceneObject?> Panels => [horn, speed, brake, cam, cam2, reverse, SignalHelp, turn, WarningText];

    protected override void Start()
    {
        instance = this;
        Invoke(nameof(ShowCanvas), 2f);
        Invoke(nameof(OnSpeedDisable), 8f);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The hint canvas is drawn only while no pop-up covers the level.</summary>
    protected override void LateUpdate()
    {
        if (HelpCanvas?.GetComponent<Canvas>() is { } board) board.Enabled = !PopUpShows;
    }

    static bool PopUpShows => TrainController.instance is { } hud
        && (hud.PausePopUp is { ActiveInHierarchy: true } || hud.LC_PopUp is { ActiveInHierarchy: true } || hud.LF_PopUp is { ActiveInHierarchy: true });

    /// <summary>A first run's hint is waiting for its control (the overlay shows).</summary>
    static bool LessonWaits => StartTween.instance?.TutorialImage is { ActiveSelf: true };

    void ShowCanvas() => HelpCanvas?.SetActive(true);

    /// <summary>Shows <paramref name="panel"/> alone: the other panels are put away, and a timed
    /// hide still pending for this one is called off.</summary>
    public void Show(SceneObject? panel)
    {
        if (panel is null) return;
        foreach (var other in Panels)
            if (other is not null && other != panel) other.SetActive(false);
        if (TimedHideOf(panel) is { } hide) CancelInvoke(hide);
        panel.SetActive(true);
    }

    public void OnBrakeEnable() => ShowFor(brake, BrakeHintSeconds);

    /// <summary>The camera's timed hint; a player who has just been through the camera lesson
    /// of the first run does not need it again.</summary>
    public void OnCamEnable()
    {
        if (StartTween.instance is { CameraLessonDone: true } && Prefs.GetInt("TutorialDone") == 0) return;
        ShowFor(cam, HintSeconds);
    }

    public void OnTurnEnable() => ShowFor(turn, HintSeconds);
    public void OnWarningEnable() => ShowFor(WarningText, HintSeconds);

    public void OnHornHelpEnable() => Show(horn);
    public void OnSpeedHelpEnable() => Show(speed);
    public void OnReverseEnable() => Show(reverse);

    public void OnHornDisable() => horn?.SetActive(false);
    public void OnSpeedDisable() => speed?.SetActive(false);
    public void OnBrakeDisable() => brake?.SetActive(false);
    public void OnCamDisable() => cam?.SetActive(false);
    public void OnTurnDisable() => turn?.SetActive(false);
    public void OnWarningDisable() => WarningText?.SetActive(false);

    void ShowFor(SceneObject? panel, float seconds)
    {
        if (panel is null || LessonWaits) return;
        Show(panel);
        Invoke(TimedHideOf(panel)!, seconds);
    }

    string? TimedHideOf(SceneObject panel) =>
        panel == brake ? nameof(OnBrakeDisable)
        : panel == cam ? nameof(OnCamDisable)
        : panel == turn ? nameof(OnTurnDisable)
        : panel == WarningText ? nameof(OnWarningDisable)
        : null;
}
