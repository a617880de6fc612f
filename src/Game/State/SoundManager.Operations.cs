/*
 * Plays the train's sounds and flips the sound switch. The three engine sounds share TrainSource
 * through PlayEngine, so each call replaces the clip and pitch of the one before. PlayEngine
 * leaves Mute alone: after TrainSoundStop, which also mutes both engine sources, MuteEngine(false)
 * is needed before the engine is heard again. OFF and ON switch the child sources once and set the
 * flag that Update applies every frame to the scene's music or listener.
 */
using TrainGame.Engine.Audio;

namespace TrainGame.Game.State;

public sealed partial class SoundManager
{
    /// <summary>How many children carry the sources that the sound switch turns on and off.</summary>
    const int SwitchedSourceCount = 8;

    public void playTrainidle() => PlayEngine(_trainIDLE, -0.08f);

    public void TrainSlowSound() => PlayEngine(_trainSLOW, 1f);

    public void TrainFastSound() => PlayEngine(_trainFAST, 2f);

    void PlayEngine(AudioClip? clip, float pitch)
    {
        TrainSource.Clip = clip;
        TrainSource.Pitch = pitch;
        TrainSource.Play();
    }

    public void TrainSoundStop()
    {
        TrainSource.Stop();
        TrainIdle.Stop();
        MuteEngine(true);
    }

    /// <summary>Mutes or unmutes both engine sources (pause, level start and end).</summary>
    public void MuteEngine(bool mute)
    {
        TrainSource.Mute = mute;
        TrainIdle.Mute = mute;
    }

    public void LeavingStation()
    {
        if (LEV_TRAIN is not null) LEV_SRC.PlayOneShot(LEV_TRAIN);
    }

    public void PlayBreakSound() => BrakeSource.Play();

    public void StopBreakSound() => BrakeSource.Stop();

    /// <summary>Sounds the horn and pays 100 coins for it.</summary>
    public void StartHorn()
    {
        HornSource.Play();
        DebugLog("Horn Blown");
        // Without a GameManager the horn still sounds, but nothing is paid or saved.
        if (GameManager.instance is { } profile)
        {
            profile.totalCoins = CoinBalance.Add(profile.totalCoins, 100);
            Prefs.SetInt(GameEnums.TotalCoins, profile.totalCoins);
        }
        Invoke(nameof(cleartext), 2f);
    }

    public void StopHorn() => HornSource.Stop();

    public void cleartext() { }

    public void playTrainCrowd() { }

    public void OFF()
    {
        off = true;
        SetChildSourcesEnabled(false);
    }

    public void ON()
    {
        off = false;
        SetChildSourcesEnabled(true);
    }

    void SetChildSourcesEnabled(bool enabled)
    {
        // Caps the loop at the children present: with 5 it visits 0 to 4, with 12 only 0 to 7,
        // leaving later ones untouched.
        int count = Math.Min(SwitchedSourceCount, Transform.ChildCount);
        for (int i = 0; i < count; i++)
            if (Transform.GetChild(i).SceneObject.GetComponent<AudioSource>() is { } source) source.Enabled = enabled;
    }
}
