using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Driving;

public sealed partial class TrainManager
{
    /// <summary>Seconds a horn zone's window stays open.</summary>
    const float HornWindow = 4f;

    /// <summary>A horn zone opens a 4 s window in which the horn earns a bonus; the zone goes with it.</summary>
    void EnterHornZone(SceneObject zone)
    {
        SignalHorn = true;
        Invoke(nameof(HornSignalDelay), HornWindow);
        Destroy(zone, HornWindow);
    }

    /// <summary>The window has closed: no horn in it costs 10Xp.</summary>
    void HornSignalDelay()
    {
        SignalHorn = false;
        if (Hud.Horned) return;
        Hud.ShowXpPopUp("- 10Xp", gain: false);
        XpPenalty(0.1f);
        Invoke(nameof(XpReset), 4f);
    }

    void XpReset() => Hud.EndXpPopUp();

    /// <summary>Takes <paramref name="amount"/> from the experience while it is above 0 (so it can
    /// end a little below 0, and then stays there until a level end adds to it).</summary>
    public void XpPenalty(float amount)
    {
        Faults++;
        var profile = Profile;
        if (profile.GmXp <= 0) return;
        profile.GmXp -= amount;
        Prefs.SetFloat("XP", profile.GmXp);
    }
}
