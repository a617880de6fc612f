using TrainGame.Engine.Scenes;
using TrainGame.Engine.Tweening;
using TrainGame.Engine.UI;
using TrainGame.Game.State;

namespace TrainGame.Game.Menus;

/// <summary>
/// The main menu: plays the panels' intro, shows the coins, the experience bar and the level,
/// keeps the sound setting, shows the privacy notice until it is accepted, offers the gift
/// voucher once, opens the web pages, asks for rewarded videos and leads on to the garage. The
/// buttons pass their names to <see cref="OnClickAnim"/>.
/// </summary>
public sealed partial class MenuTween : GameBehaviour
{
    /// <summary>The menu of the loaded menu scene; the chest and the video reward write its coin label.</summary>
    public static MenuTween? instance;

    public SceneObject GiftPopUp = null!;
    /// <summary>The settings pop-up; child 2 is the sound-on picture, child 3 the sound-off picture.</summary>
    public SceneObject SettingPopUp = null!;
    public SceneObject Privacypolicy = null!;
    /// <summary>The gift-voucher offer, shown while the gift has not been taken.</summary>
    public SceneObject ThankYou = null!;
    /// <summary>The effect shown when the intro plays.</summary>
    public SceneObject partSys = null!;
    /// <summary>The exit confirmation; opened and closed by its own buttons.</summary>
    public SceneObject? ExitPopUp;
    /// <summary>The three panels that slide in during the intro.</summary>
    public SceneObject T_p1 = null!, T_p2 = null!, T_p3 = null!;
    public Text TotalCoinsText = null!;
    /// <summary>The experience bar: its fill amount is the experience.</summary>
    public Image Xp_Bar = null!;

    protected override void Start()
    {
        RegisterRewardHandlers();
        if (GameManager.Instance is { } profile) profile.lvlText = World.FindWithTag("LvlText");
        instance = this;
        MenuAudio.SetCardPitch(1f);
        DebugLog("Game CURRENT LEVEL :" + GameEnums.iCurrentLevel);
        checkGiftvocherBtn();
        checkPrivacypolicy();
        if (Prefs.GetInt("Accepted") == 1)
        {
            MenuAudio.Whoosh();
            SlidePanelsIn();
            partSys.SetActive(true);
        }
        DebugLog("XP :" + Prefs.GetFloat("XP"));
        Xp_Bar.FillAmount = GameManager.Instance?.GmXp ?? 0f;
        ShowCoins();
        ApplyStoredSoundSetting();
    }

    protected override void OnDestroy() => UnregisterRewardHandlers();

    /// <summary>0 shows the gift offer, 1 hides it; another value leaves it as the scene has it.</summary>
    public void checkGiftvocherBtn() => ShowByFlag(ThankYou, Prefs.GetInt("GiftTaken"));

    /// <summary>0 shows the privacy notice, 1 hides it; another value leaves it as the scene has it.</summary>
    public void checkPrivacypolicy() => ShowByFlag(Privacypolicy, Prefs.GetInt("Accepted"));

    static void ShowByFlag(SceneObject target, int stored)
    {
        if (stored == 0) target.SetActive(true);
        else if (stored == 1) target.SetActive(false);
    }

    /// <summary>The intro: the three panels slide to their places after a second.</summary>
    void SlidePanelsIn()
    {
        Tweens.MoveLocal(T_p1, Axes.X, 300f, 0.6f).SetDelay(1f).SetEase(Ease.Spring);
        Tweens.MoveLocal(T_p2, Axes.X, 320f, 0.6f).SetDelay(1f).SetEase(Ease.Spring);
        Tweens.MoveLocal(T_p3, Axes.Y, 136f, 0.3f).SetDelay(1f).SetEase(Ease.InOutSine);
    }

    void ShowCoins()
    {
        if (GameManager.Instance is { } profile) TotalCoinsText.Value = profile.totalCoins.ToString();
    }

    /// <summary>Plays T_ANIM once on TANIMSRC; bound in the scene.</summary>
    public void SoundDelay() => MenuAudio.CardSound();
}
