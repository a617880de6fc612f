using TrainGame.Engine.Animation;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.State;

namespace TrainGame.Game.Level;

public sealed partial class LevelManager
{
    /// <summary>The triple-coins button of the level-complete pop-up.</summary>
    public void get3xCoins() => TripleCoins(Get3xLC, nameof(InGameTotalLC3x));

    /// <summary>The triple-coins button of the level-fail pop-up.</summary>
    public void get3xCoinsLF() => TripleCoins(Get3xLF, nameof(InGameTotalLF3x));

    /// <summary>Pays three times the level's reward on top of the reward already paid; the pop-up
    /// then counts up to all the level has paid (reward + 3 × reward).</summary>
    void TripleCoins(SceneObject? button, string stepMethod)
    {
        if (button?.GetComponent<Button>() is { } press) press.Interactable = false;
        if (button?.GetComponent<Animator>() is { } pulse) pulse.Enabled = false;
        int bonus = CoinBalance.Times(InLevel_TC, 3);
        InLevel_TC = CoinBalance.Add(InLevel_TC, bonus);
        var profile = Profile;
        profile.totalCoins = CoinBalance.Add(profile.totalCoins, bonus);
        Prefs.SetInt(GameEnums.TotalCoins, profile.totalCoins);
        // A total still counting up would overwrite the new count when it ends later.
        totalCount?.Kill();
        totalCount = CountUp(tempTotal, InLevel_TC, 2f, stepMethod);
    }

    public void OnShotSound()
    {
        if (One) return;
        One = true;
        SoundManager.instance?.LeavingStation();
    }

    public void btn_Sound()
    {
        if (SoundManager.instance is { BTN_CLICK: { } click } sounds) sounds.BTN_CLICKSRC.PlayOneShot(click);
    }

    void CoinSound()
    {
        if (SoundManager.instance is { CoinCounter: { } coins } sounds) sounds.TrainCrashSource.PlayOneShot(coins);
    }

    void IngametotalCoins(int newval) => Show(Hud.LF_TotalScore, newval);
    void InGameTotalLC(int newvalLC) => Show(Hud.LC_TotalScore, newvalLC);
    void InGameTotalLC3x(int LC_3x) => Show(Hud.LC_TotalScore, LC_3x);
    void InGameTotalLF3x(int LF_3x) => Show(Hud.LF_TotalScore, LF_3x);
    void TimeBonusTween(int timeval) => Show(Hud.tween_TimeBonusText, timeval);
    void levelBonusTween(int LB) => Show(Hud.tween_LevelBonus_Text, LB);

    static void Show(Text? label, int value)
    {
        if (label is not null) label.Value = value.ToString();
    }
}
