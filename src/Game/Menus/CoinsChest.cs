using System.Globalization;
using System.Numerics;
using TrainGame.Engine.Audio;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.State;

namespace TrainGame.Game.Menus;

/// <summary>
/// The menu's free coins chest: once every twelve hours a press pays 100 to 1000 coins (a
/// multiple of 10) with a cheer, a burst and a pop-up of the amount. While closed the button is
/// disabled and counts down. Time is the local clock in 100-nanosecond ticks; the last opening is
/// stored under "LASTCHESTOPEN".
/// </summary>
public sealed class CoinsChest : GameBehaviour
{
    public const string LastOpenKey = "LASTCHESTOPEN";

    public static CoinsChest? instance;

    /// <summary>Waiting time between two openings, in milliseconds (12 hours).</summary>
    public float msToWait = 43_200_000f;
    /// <summary>The chest button; taken from this object at start.</summary>
    public Button ChestButton = null!;
    /// <summary>The label under the chest: the countdown or the free-gift text.</summary>
    public Text ChestTimer = null!;
    /// <summary>Time of the last opening, in ticks.</summary>
    public ulong lastChestOpen;
    /// <summary>Plays the cheer; taken from this object at start.</summary>
    public AudioSource? CoinChest;
    public SceneObject? Surprize_BTN, Surprize_POPUP;
    /// <summary>The pop-up label with the amount won; its object scales in and out.</summary>
    public Text SurpriseCoins_Text = null!;
    /// <summary>The amount won by the last opening.</summary>
    public int Random_Coins;
    public AudioClip? Cheer_Sound;
    /// <summary>Hidden when the chest becomes ready while the menu is open.</summary>
    public SceneObject? BOX1;
    /// <summary>The burst played on opening.</summary>
    public SceneObject? Particle1;
    /// <summary>Copy of the amount won.</summary>
    public int TempRandomCoins;

    ulong Now => (ulong)World.Platform.Clock.NowTicks;

    protected override void Start()
    {
        CoinChest = GetComponent<AudioSource>();
        ChestButton = GetComponent<Button>()!;
        instance = this;
        // Absent or unreadable counts as never opened, which makes the chest ready.
        lastChestOpen = ulong.TryParse(Prefs.GetString(LastOpenKey), NumberStyles.None, CultureInfo.InvariantCulture, out var stored) ? stored : 0;
        if (!isChestReadytoOpen()) ChestButton.Interactable = false;
    }

    protected override void Update()
    {
        if (ChestButton.Interactable) return;
        if (isChestReadytoOpen())
        {
            ChestButton.Interactable = true;
            ChestTimer.Value = " FREE GIFT  ";
            if (GetComponent<Image>() is { } picture) picture.Enabled = true;
            BOX1?.SetActive(false);
            return;
        }
        ChestTimer.Value = Countdown(SecondsLeft());
    }

    /// <summary>True once the waiting time has passed (exactly 0 left is not yet); then the label
    /// reads the free-gift text.</summary>
    public bool isChestReadytoOpen()
    {
        if (SecondsLeft() >= 0) return false;
        ChestTimer.Value = "FREE GIFTS  ";
        return true;
    }

    /// <summary>Seconds still to wait. The subtraction is unsigned, so a clock set back before the
    /// last opening wraps around and makes the chest ready at once.</summary>
    float SecondsLeft()
    {
        ulong elapsedMs = unchecked(Now - lastChestOpen) / 10_000;
        return (msToWait - elapsedMs) / 1000f;
    }

    /// <summary>"h: mm: sss" as the label shows it, e.g. "11: 59: 08s".</summary>
    public static string Countdown(float secondsLeft)
    {
        int s = (int)secondsLeft;
        int h = s / 3600;
        int r = (int)(secondsLeft - h * 3600);
        int m = r / 60;
        int sec = r - m * 60;
        return $"{h}: {m:00}: {sec:00}s";
    }

    /// <summary>The chest button: opens the chest and pays.</summary>
    public void OnClickCoinChest()
    {
        if (GetComponent<Image>() is { } picture) picture.Enabled = false;
        lastChestOpen = Now;
        Prefs.SetString(LastOpenKey, lastChestOpen.ToString(CultureInfo.InvariantCulture));
        ChestButton.Interactable = false;
        SurpriseCoins_Click();
    }

    /// <summary>The payout: a random multiple of 10 from 100 to 1000 into the stored balance, the
    /// profile and the menu's label, with the cheer, the burst and the pop-up.</summary>
    public void SurpriseCoins_Click()
    {
        // The chest's own source is not one the audio manager switches, so it heeds the setting itself.
        if (CoinChest is not null && Cheer_Sound is not null && !SoundSwitch.IsOff(Prefs)) CoinChest.PlayOneShot(Cheer_Sound);
        int drawn = World.Platform.Random.Range(100, 1010);
        DebugLog("RANDOM NUMBER :" + drawn);
        int amount = drawn / 10 * 10;
        TempRandomCoins = Random_Coins = amount;
        Prefs.SetInt(GameEnums.TotalCoins, CoinBalance.Add(Prefs.GetInt(GameEnums.TotalCoins), amount));
        var profile = GameManager.Instance;
        if (profile is not null) profile.totalCoins = Prefs.GetInt(GameEnums.TotalCoins);
        SurpriseCoins_Text.Value = amount.ToString();
        Particle1?.GetComponent<ParticleSystem>()?.Play();
        Invoke(nameof(VIEW_SURPRISE), 0.5f);
        Invoke(nameof(CLOSE_POPUP), 6f);
        if (MenuTween.instance is { } menu && profile is not null) menu.TotalCoinsText.Value = profile.totalCoins.ToString();
    }

    public void VIEW_SURPRISE()
    {
        Tweens.Scale(SurpriseCoins_Text.SceneObject, Vector3.One, 1f);
        if (GameManager.Instance is { } profile) Prefs.SetInt(GameEnums.TotalCoins, profile.totalCoins);
    }

    public void CLOSE_POPUP()
    {
        DebugLog("CLOSE POPUP");
        Tweens.Scale(SurpriseCoins_Text.SceneObject, Vector3.Zero, 1f);
    }
}
