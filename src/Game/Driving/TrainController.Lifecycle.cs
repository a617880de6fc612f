using TrainGame.Engine.UI;
using TrainGame.Game.Cameras;
using TrainGame.Game.State;

namespace TrainGame.Game.Driving;

public sealed partial class TrainController
{
    /// <summary>Light-button presses plus one: odd turns the headlight on.</summary>
    int count;

    /// <summary>The throttle value, 0..1.</summary>
    public float Throttle => scrollbar.Value;

    protected override void Start()
    {
        CameraCheck();
        if (IsMulti)
        {
            // A multi-train scene starts its own rig later, once its scripted start has run.
            Invoke(nameof(trainOnMuti), 10f);
            return;
        }
        isPanicBrakes = false;
        count = 1;
    }

    protected override void FixedUpdate()
    {
        if (ScrollFill?.GetComponent<Image>() is { } fill) fill.FillAmount = Throttle;
    }

    public void trainOnMuti()
    {
        if (World.Find("Main Camera")?.GetComponent<Orbit>() is { } rig) rig.Enabled = true;
        isPanicBrakes = false;
        count = 1;
    }

    public void MultiHomeBtn()
    {
        Time.TimeScale = 1f;
        Invoke(nameof(loadHome), 0.5f);
    }

    void loadHome() => LoadScene(SceneNames.Menu);

    /// <summary>The pause card's freeze, a moment after the card shows; time stands still only
    /// while the card does.</summary>
    void SetDelayOnPause()
    {
        if (IsPauseShowing) Time.TimeScale = 0f;
    }

    bool IsPauseShowing => PausePopUp is { ActiveInHierarchy: true };

    /// <summary>The window lost focus in a running level: the game stops at once behind the pause
    /// card, so the player comes back to a paused game and resumes when ready.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused || IsPauseShowing || GameUI is not { ActiveInHierarchy: true } || GameManager.instance is { isGameOver: true }) return;
        OnClick("PauseBtn");
        CancelInvoke(nameof(SetDelayOnPause));
        Time.TimeScale = 0f;
    }

    /// <summary>True while the first-level hints still run.</summary>
    bool TutorialRunning => Prefs.GetInt("TutorialDone") == 0;
}
