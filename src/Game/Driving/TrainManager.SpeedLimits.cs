using TrainGame.Game.Level;

namespace TrainGame.Game.Driving;

public sealed partial class TrainManager
{
    /// <summary>One speed-limit zone: its limit, the speed that confirms an over-speed there, and
    /// how long after entering its check is armed, coming from a lower limit, a higher one, or
    /// the same one (null: not armed again).</summary>
    sealed record SpeedZone(int Limit, int FallSpeed, string ArmingCall, float FromLower, float FromHigher, float? Again);

    static readonly SpeedZone Zone65 = new(65, 70, nameof(Delay65), 0.2f, 6f, 1f);
    static readonly SpeedZone Zone80 = new(80, 90, nameof(Delay80), 0f, 5f, null);
    static readonly SpeedZone Zone130 = new(130, 135, nameof(Delay130), 0f, 3f, null);

    /// <summary>Entering a zone shows its sign and arms its check after a delay that gives the
    /// driver time to slow down when the limit drops.</summary>
    void EnterSpeedZone(SpeedZone zone)
    {
        CurrentSL = zone.Limit;
        FallSpeed = zone.FallSpeed;
        var hud = Hud;
        hud.s65?.SetActive(zone.Limit == 65);
        hud.s80?.SetActive(zone.Limit == 80);
        hud.s130?.SetActive(zone.Limit == 130);
        float? delay = zone.Limit > Tprev ? zone.FromLower : zone.Limit < Tprev ? zone.FromHigher : zone.Again;
        if (delay is { } seconds) Invoke(zone.ArmingCall, seconds);
    }

    void Delay65() => Arm(65);
    void Delay80() => Arm(80);
    void Delay130() => Arm(130);

    void Arm(int limit)
    {
        SPEED_TRIGGER = limit == 65;
        SPEED_TRIGGER2 = limit == 80;
        SPEED_TRIGGER3 = limit == 130;
        Tprev = limit;
    }

    /// <summary>Every frame the armed limit holds, a confirmation is scheduled; each decides by
    /// the speed at its own moment, so many can be pending at once.</summary>
    void CheckOverSpeed()
    {
        if (SPEED_TRIGGER && speed > 64)
        {
            FallSpeed = 70;
            WarnOverSpeed();
            Invoke(nameof(OverSpeed_ON), 8f);
        }
        if (SPEED_TRIGGER2 && speed >= 80)
        {
            FallSpeed = 90;
            WarnOverSpeed();
            Invoke(nameof(OverSpeed_ON), 5f);
        }
        if (SPEED_TRIGGER3 && speed >= 130)
        {
            OverSpeeding_TEXT?.SetActive(true);
            FallSpeed = 135;
            Invoke(nameof(OverSpeed_ON), 5f);
        }
    }

    void WarnOverSpeed()
    {
        if (OverSpeeding_TEXT is null) return;
        OverSpeeding_TEXT.SetActive(true);
        Invoke(nameof(Blinkfalse), 3f);
    }

    void Blinkfalse()
    {
        if (speed < FallSpeed) OverSpeeding_TEXT?.SetActive(false);
    }

    void OverSpeed_ON()
    {
        if (speed < FallSpeed)
        {
            OverSpeeding_TEXT?.SetActive(false);
            return;
        }
        OverSpeedColider?.SetActive(true);
        if (!onlyonce) Invoke(nameof(LF_on), 5f);
        Invoke(nameof(BrakesON), 0.5f);
    }

    /// <summary>The brakes stay on until the driver presses and releases the brake button.</summary>
    void BrakesON() => Hud.isBraking = true;

    void LF_on()
    {
        onlyonce = true;
        LevelManager.instance?.OnLevelFail();
        var hud = Hud;
        hud.GameUI?.SetActive(false);
        if (hud.Whyfailed is { } reason) reason.Value = "OVERSPEED ACCIDENT !";
    }
}
