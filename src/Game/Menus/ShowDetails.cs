using TrainGame.Engine.Animation;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.State;

namespace TrainGame.Game.Menus;

/// <summary>
/// The cards beside the level map's places: a background that fills in, the level's title, and
/// a play button or a lock. When the map opens the card of the highest unlocked level pops up;
/// a tap on a place flies the camera there, opens its connector line and pops up its card. Every
/// array holds one element per level, element j for level j + 1.
/// </summary>
public sealed partial class ShowDetails : GameBehaviour
{
    public static ShowDetails? instance;

    /// <summary>The places of the map, by level.</summary>
    public SceneObject[] path = [];
    /// <summary>Card backgrounds; they appear by their fill amount.</summary>
    public Image[] ImagePOP = [];
    public SceneObject[] play_BTN = [];
    public SceneObject[] text_l1 = [];
    /// <summary>Per-level lines; child 0 of each has an animator with the trigger "shrinkvert".</summary>
    public SceneObject[] LineGroup = [];
    public SceneObject[] Lock_Btn = [];
    public SceneObject? Line1, Line2;
    /// <summary>While true the card-image step runs every frame.</summary>
    public bool go;
    /// <summary>The level whose place was tapped last; 0 until the first tap.</summary>
    public int TempLevel;
    /// <summary>The card sound has played since the last tap.</summary>
    public bool onlyonce;
    /// <summary>A place was tapped; cleared when the tapped place is the highest unlocked level.</summary>
    public bool otherON;

    const float CameraSeconds = 1f;

    protected override void Awake()
    {
        DebugLog("CURRET LEVEL :" + GameEnums.iCurrentLevel);
        Invoke(nameof(Delay), 1.1f);
    }

    protected override void Start() => instance = this;

    protected override void Update()
    {
        if (go) grow();
    }

    public void Delay() => Tween_L1();

    public void GOfalse() => go = false;

    /// <summary>The places' handler: "l1" to "l20" pick a level; any other text only clicks.</summary>
    public void SelectLevel(string Choice)
    {
        MenuAudio.Click();
        onlyonce = false;
        int n = LevelOf(Choice);
        if (n == 0) return;
        otherON = true;
        TempLevel = n;
        var map = MoveOnTrack.instance;
        if (MapCameraPlaces.TryGet(n, out var place) && map?.LevelSelectionCamera is { } camera)
            Tweens.MoveLocal(camera, place, CameraSeconds);
        map?.LineGroupTemp();
        Invoke(nameof(Delay), 0.6f);
    }

    static int LevelOf(string choice)
    {
        for (int n = 1; n <= SceneNames.LevelCount; n++)
            if (choice == "l" + n) return n;
        return 0;
    }

    /// <summary>Pulses the tapped place's line; bound in the scene.</summary>
    public void horiLine()
    {
        int i = TempLevel - 1;
        if (i < 0 || i >= LineGroup.Length) return;
        LineGroup[i].Transform.GetChild(0).SceneObject.GetComponent<Animator>()?.SetTrigger("shrinkvert");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Box") && Prefs.GetInt("BoxFalse") == 0) DebugLog("TRIGGERED_SD");
    }
}
