using System.Numerics;
using TrainGame.Engine.Audio;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Tweening;
using TrainGame.Engine.UI;
using TrainGame.Game.Driving;
using TrainGame.Game.State;

namespace TrainGame.Game.Tutorial;

// The door sequence: start → doors can be opened (5 s) → boarding (5 s) → doors can be closed →
// hand-over to driving (2 s).
public sealed partial class StartTween
{
    /// <summary>Where the intro camera glides to (local position) in the platform levels and in the
    /// yard levels; other scenes keep it where the scene put it.</summary>
    public static readonly Vector3 PlatformGlideEnd = new(-222.3f, -11.56f, -841.65f), YardGlideEnd = new(1043.7f, -9.7f, -518.1f);

    static readonly string[] PlatformScenes = ["Level1", "Level2", "Level6", "Level15", "Level5"];
    static readonly string[] YardScenes = ["Level7", "Level8"];

    /// <summary>The local z the train door slides to when open and when shut.</summary>
    const float DoorOpenZ = -12.746f, DoorShutZ = -11.88f;

    /// <summary>The glide's end in the scene named <paramref name="scene"/> (exact name), or null
    /// where the opening does not move the camera.</summary>
    public static Vector3? GlideEndFor(string scene) =>
        PlatformScenes.Contains(scene) ? PlatformGlideEnd : YardScenes.Contains(scene) ? YardGlideEnd : null;

    protected override void Start()
    {
        // Hidden at once as well as at 0.2 s: the HUD must not flash up over the intro's first frames.
        Game_UI?.SetActive(false);
        Invoke(nameof(delay), 0.2f);
        instance = this;
        if (GlideEndFor(ActiveSceneName) is { } end) Tweens.MoveLocal(SceneObject, end, 3f).SetDelay(1f).SetEase(Ease.InOutSine);
        Invoke(nameof(DoorOpen), 5f);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    void delay()
    {
        if (Game_UI is not null)
        {
            Game_UI.SetActive(false);
            Stopper = World.FindWithTag("stopper");
        }
        Door = World.FindWithTag("Door");
    }

    public void DoorOpen()
    {
        DoorBtnHelp?.SetActive(true);
        UI_DoorText?.SetActive(true);
    }

    /// <summary>The open-doors button: the passengers walk aboard; the close button comes 5 s later.</summary>
    public void Play()
    {
        PlayClick();
        SetInteractable(DoorBtnHelp, false);
        SetDoorText(Color.Green, "OPEN");
        SetPicture(DoorBtnHelp, openDoor);
        if (Door is not null) Tweens.MoveLocal(Door, Axes.Z, DoorOpenZ, 2f).SetEase(Ease.InOutSine);
        SetDoorChime(true);
        StartMoving(AI_group);
        TrainController.SetBools(("IsWalking", true), ("IsIdle", false), anim1, anim2);
        Invoke(nameof(ClosingText), 5f);
    }

    void ClosingText()
    {
        SetDoorChime(false);
        anim1?.SceneObject.SetActive(false);
        anim2?.SceneObject.SetActive(false);
        SetDoorText(Color.Red, "CLOSE");
        SetInteractable(DoorBtnHelp, true);
        DoorBtn2?.SetActive(true);
        DoorBtnHelp?.SetActive(false);
    }

    /// <summary>The close-doors button: the platform is cleared and driving starts 2 s later.</summary>
    public void CloseDoor()
    {
        PlayClick();
        if (Door is not null) Tweens.MoveLocal(Door, Axes.Z, DoorShutZ, 2f).SetEase(Ease.InOutSine);
        Stopper?.SetActive(false);
        SetDoorChime(true);
        SetPicture(DoorBtn2, ClosedDoor);
        SetInteractable(DoorBtn2, false);
        Invoke(nameof(Delay), 2f);
    }

    /// <summary>The hand-over: the camera hint on a first run, then the driving camera and the HUD.</summary>
    void Delay()
    {
        if (TutorialRunning) ShowCameraLesson();
        DoorBtn2?.SetActive(false);
        DoorBtnHelp?.SetActive(false);
        Player_MainCamera?.SetActive(true);
        if (help?.GetComponent<HelpManager>() is { } hints) hints.Enabled = true;
        if (GetComponent<Camera>() is { } own) own.Enabled = false;
        Game_UI?.SetActive(true);
        UI_DoorText?.SetActive(false);
    }

    /// <summary>Hides <see cref="tool"/> on the first press, shows it on the next, and so on.</summary>
    public void OnClickBtnOperation()
    {
        tool?.SetActive(count != 0);
        count = count == 0 ? 1 : 0;
    }

    /// <summary>The hint panels: those of the level's help object, which may not have started yet.</summary>
    HelpManager? Hints => help?.GetComponent<HelpManager>() ?? HelpManager.instance;

    bool TutorialRunning => Prefs.GetInt("TutorialDone") == 0;

    void SetDoorChime(bool on)
    {
        if (help?.GetComponent<AudioSource>() is { } chime) chime.Enabled = on;
    }

    void SetDoorText(Color color, string text)
    {
        if (UI_DoorText is null || (UI_DoorText.GetComponent<Text>() ?? UI_DoorText.GetComponentInChildren<Text>()) is not { } label) return;
        label.Color = color;
        label.Value = text;
    }

    static void SetPicture(SceneObject? button, string icon)
    {
        if (button?.GetComponent<Image>() is { } picture) picture.Icon = icon;
    }

    static void SetInteractable(SceneObject? button, bool interactable)
    {
        if (button?.GetComponent<Button>() is { } b) b.Interactable = interactable;
    }

    static void PlayClick()
    {
        if (SoundManager.instance is { BTN_CLICK: { } click } sounds) sounds.BTN_CLICKSRC.PlayOneShot(click);
    }
}
