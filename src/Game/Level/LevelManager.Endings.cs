using System.Globalization;
using TrainGame.Engine.Audio;
using TrainGame.Engine.Tweening;
using TrainGame.Game.Driving;
using TrainGame.Game.Records;
using TrainGame.Game.Replays;
using TrainGame.Game.State;

namespace TrainGame.Game.Level;

public sealed partial class LevelManager
{
    /// <summary>Scene units in one kilometre of the distance readout.</summary>
    const float UnitsPerKm = 500f;

    /// <summary>Coins per kilometre driven.</summary>
    const float CoinsPerKm = 10f;

    /// <summary>Coins per second left on the clock at completion.</summary>
    const int CoinsPerSecondLeft = 10;

    bool completionPaid;

    /// <summary>The pop-up total counting up, until the triple-coins count replaces it.</summary>
    ValueTween? totalCount;

    /// <summary>The end-station stop has begun the completion. A level ends once: from now on a
    /// failure (a late accident, a tractor) only brakes the train.</summary>
    public bool IsCompleting { get; private set; }

    /// <summary>Called by the end-station stop when the completion sequence starts; does nothing
    /// once the level has failed.</summary>
    public void BeginCompletion()
    {
        if (!onetimeonly) IsCompleting = true;
    }

    /// <summary>Distance coins: 10 per kilometre, truncated.</summary>
    public static int DistanceCoins(float dist) => (int)(dist / UnitsPerKm * CoinsPerKm);

    /// <summary>The distance as the pop-ups show it: "5.20 Km".</summary>
    public static string DistanceText(float dist) => (dist / UnitsPerKm).ToString("0.00", CultureInfo.InvariantCulture) + " Km";

    /// <summary>Pays the time bonus, the level bonus and the distance coins and opens the
    /// level-complete pop-up. Does nothing once the level has failed or been paid.</summary>
    public void OnLevelComplete()
    {
        if (onetimeonly || completionPaid) return;
        IsCompleting = true;
        completionPaid = true;
        var hud = Hud;
        var train = Train;
        var profile = Profile;
        if (GameEnums.iCurrentLevel == 1) Prefs.SetInt("TutorialDone", 1);
        Prefs.SetInt("CurrentLevelComplete", 1);
        hud.LC_PopUp?.SetActive(true);
        train.Time_Bonus = (min * 60 + sec) * CoinsPerSecondLeft;
        if (hud.LC_Distance is { } distance) distance.Value = DistanceText(train.dist);
        int reward = CoinBalance.Add(CoinBalance.Add(train.Time_Bonus, LevelBonus), DistanceCoins(train.dist));
        InLevel_TC = tempTotal = reward;
        profile.totalCoins = CoinBalance.Add(profile.totalCoins, reward);
        profile.GmXp += hud.Xp / 10f;
        Prefs.SetInt(GameEnums.TotalCoins, profile.totalCoins);
        Prefs.SetFloat("XP", profile.GmXp);
        AnimateCompletePopUp(hud);
        Invoke(nameof(CoinSound), 2f);
        totalCount = CountUp(0, reward, 2.8f, nameof(InGameTotalLC), delay: 2f);
        CountUp(0, train.Time_Bonus, 2f, nameof(TimeBonusTween));
        CountUp(0, LevelBonus, 2f, nameof(levelBonusTween));
        PlayResult(SoundManager.instance?._LC);
        KeepRecords(hud, min * 60 + sec, reward, train.Faults == 0);
        World.GetSystem<LevelRunRecorder>()?.Ended(LevelRunHeader.Completed);
    }

    /// <summary>Brakes the train and, the first time, pays the distance coins and opens the
    /// level-fail pop-up. Once the completion has begun it only brakes.</summary>
    public void OnLevelFail()
    {
        var hud = Hud;
        hud.isBraking = true;
        if (IsCompleting) return;
        Prefs.SetInt("CurrentLevelFailed", 1);
        if (onetimeonly) return;
        onetimeonly = true;
        var profile = Profile;
        profile.isGameOver = true;
        hud.LF_PopUp?.SetActive(true);
        float dist = Train.dist;
        int coins = DistanceCoins(dist);
        InLevel_TC = tempTotal = coins;
        profile.totalCoins = CoinBalance.Add(profile.totalCoins, coins);
        profile.GmXp += hud.Xp / 10f;
        Prefs.SetFloat("XP", profile.GmXp);
        Prefs.SetInt(GameEnums.TotalCoins, profile.totalCoins);
        AnimateFailPopUp(hud);
        totalCount = CountUp(0, coins, 2.8f, nameof(IngametotalCoins));
        if (hud.LF_Distance is { } distance) distance.Value = DistanceText(dist);
        if (hud.LF_TotalScore is { } total) total.Value = profile.totalCoins.ToString();
        PlayResult(SoundManager.instance?._gameOVER);
        World.GetSystem<LevelRunRecorder>()?.Ended(LevelRunHeader.Failed);
    }

    /// <summary>Counts the completion in the record book and says on the pop-up which records
    /// fell. A replay keeps no records: it would only beat the run it shows.</summary>
    void KeepRecords(TrainController hud, int timeLeft, int coins, bool clean)
    {
        if (World.GetSystem<ReplayDirector>() is { IsPlaying: true }) return;
        var fallen = RecordBook.Of(World).Complete(ActiveSceneName, timeLeft, LevelTime, coins, clean);
        if (hud.LC_Record is not { } line) return;
        line.Value = fallen.Text();
        line.SceneObject.SetActive(fallen.Any);
        // The record takes the place of the pop-up's "Well driven!".
        if (fallen.Any) hud.LC_Score?.SceneObject.SetActive(false);
    }

    static void PlayResult(AudioClip? clip)
    {
        if (SoundManager.instance is not { } sounds) return;
        sounds.TrainSoundStop();
        if (clip is not null) sounds.GameOverSource.PlayOneShot(clip);
    }
}
