using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Tutorial;

/// <summary>
/// Owns the hint panels. The track's named triggers show some of them for a few seconds in every
/// level; the first run's hints (<see cref="StartTween"/>) and the HUD's buttons show and hide the
/// others. Sits on the level's help object; a level with a platform opening enables it at the
/// hand-over, any other level from the start.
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

    void ShowCanvas() => HelpCanvas?.SetActive(true);

    public void OnBrakeEnable() => ShowFor(brake, nameof(OnBrakeDisable), BrakeHintSeconds);
    public void OnCamEnable() => ShowFor(cam, nameof(OnCamDisable), HintSeconds);
    public void OnTurnEnable() => ShowFor(turn, nameof(OnTurnDisable), HintSeconds);
    public void OnWarningEnable() => ShowFor(WarningText, nameof(OnWarningDisable), HintSeconds);

    public void OnHornHelpEnable() => horn?.SetActive(true);
    public void OnSpeedHelpEnable() => speed?.SetActive(true);
    public void OnReverseEnable() => reverse?.SetActive(true);

    public void OnHornDisable() => horn?.SetActive(false);
    public void OnSpeedDisable() => speed?.SetActive(false);
    public void OnBrakeDisable() => brake?.SetActive(false);
    public void OnCamDisable() => cam?.SetActive(false);
    public void OnTurnDisable() => turn?.SetActive(false);
    public void OnWarningDisable() => WarningText?.SetActive(false);

    void ShowFor(SceneObject? panel, string hide, float seconds)
    {
        panel?.SetActive(true);
        Invoke(hide, seconds);
    }
}
