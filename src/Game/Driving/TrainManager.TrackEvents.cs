/*
 * Turns the train's contact with trigger volumes into game events. Entering a volume acts at once,
 * by tag or name, while station volumes are checked for as long as the train is inside and act
 * only when it stands. A stop at the end station sets the shared game-over flag, then DelayExit
 * and LC follow on 3 s timers.
 */
using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Tweening;
using TrainGame.Game.Cameras;
using TrainGame.Game.Level;
using TrainGame.Game.Tutorial;

namespace TrainGame.Game.Driving;

public sealed partial class TrainManager
{
    /// <summary>Highest forward speed of the body, and highest speed of the reference wheel, in
    /// scene units per second, at which the train counts as standing in a station.</summary>
    const float StandingBodySpeed = 0.35f, StandingWheelSpeed = 1f;

    /// <summary>Trigger volumes along the line, recognised by tag or name.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        string tag = other.Tag, name = other.Name;
        // The tests are independent, so one volume can fire several: its tag may set a speed limit
        // while its name shows a hint.
        if (tag == "AI_Start") Traffic.AIStartColliderManager.StartTrainOf(other.SceneObject);
        // The match is case-sensitive, so "BrakeTrigger" does not contain "BT" and reaches only
        // its own test below.
        if (name.Contains("BT", StringComparison.Ordinal)) StartTween.instance?.BrakeTut();
        if (name == "BrakeTrigger") HelpManager.instance?.OnBrakeEnable();
        if (name == "CamTrigger") HelpManager.instance?.OnCamEnable();
        if (name == "StationTrigger") HelpManager.instance?.OnWarningEnable();
        if (name == "TurnTrigger") HelpManager.instance?.OnTurnEnable();
        // LateUpdate doubles the truncated wheel speed, so 75 reads 150 and passes, while 76 reads
        // 152 and sets the panic brakes.
        if (name == "OverspeedTrigger" && speed > 150) Hud.isPanicBrakes = true;
        if (name == "CamEffectTrigger") EnterCameraEffect();
        if (name == "CamEffectTriggerOFF") LevelManager.instance?.CameraEffect?.SetActive(false);
        if (tag == "SignalShow")
        {
            AnnounceSignal(other.SceneObject);
            if (TutorialRunning) Invoke(nameof(SlowDelay), SignalHintDelay);
        }
        if (tag == "RepairKit") RepairKit(other);
        if (tag == "80") EnterSpeedZone(Zone80);
        if (tag == "65") EnterSpeedZone(Zone65);
        if (tag == "130") EnterSpeedZone(Zone130);
        if (name == "HornSignal")
        {
            EnterHornZone(other.SceneObject);
            if (TutorialRunning) StartTween.instance?.horntut();
        }
        if (tag == "Blood") AnimalStruck(other);
        if (name.Contains("CarMove", StringComparison.Ordinal)) StartRoadTraffic();
    }

    void EnterCameraEffect()
    {
        LevelManager.instance?.CameraEffect?.SetActive(true);
        var hud = Hud;
        if (hud.camCount != 1) return;
        // Set before CameraCheck is called, so that the check works from the new view; views other
        // than 1 stay as they are.
        hud.camCount = 4;
        hud.CameraCheck();
    }

    void StartRoadTraffic()
    {
        World.Platform.Vibration.Vibrate();
        StartMoving(Car1);
        StartMoving(Car2);
    }

    /// <summary>Station platforms and the end station act once the train stands in them.</summary>
    protected override void OnTriggerStay(Collider other)
    {
        string tag = other.Tag;
        if (tag is not ("EndStation" or "Station" or "Station2") || !IsStanding) return;
        var hud = Hud;
        var trigger = other.SceneObject;
        switch (tag)
        {
            // BeginLevelCompletion sets isGameOver, so this guard lets completion start once and
            // keeps a wrecked train from finishing.
            case "EndStation" when !isHit && !Profile.isGameOver:
                BeginLevelCompletion(hud, trigger);
                break;
            case "Station":
                // Kept so that DoorL4station can switch the volume off 2 s after the door button;
                // until then IsDoorOn keeps the station view from being shown again.
                station1 = trigger;
                if (!hud.IsDoorOn) ShowStationStop(l4Camera_Station, l4Door_Btn);
                break;
            case "Station2":
                station2 = trigger;
                if (!hud.IsDoorOn2) ShowStationStop(l4Camera_Station2, l4Door_Btn2);
                break;
        }
    }

    /// <summary>
    /// Z is signed, so backing at -5 passes the first test; the wheel's speed has no sign and
    /// rejects it.
    /// </summary>
    bool IsStanding => Body.Velocity.Z < StandingBodySpeed && wheelBody[0].Velocity.Length() <= StandingWheelSpeed;

    /// <summary>The station camera takes over and the door button appears.</summary>
    void ShowStationStop(SceneObject? stationCamera, SceneObject? doorButton)
    {
        stationCamera?.SetActive(true);
        StartTween.instance?.Player_MainCamera?.SetActive(false);
        maincam?.SetActive(false);
        doorButton?.SetActive(true);
    }

    /// <summary>Stopped at the end station: the end camera pulls back, passengers leave, and the
    /// level completes 6 s later. The level has ended from this moment.</summary>
    void BeginLevelCompletion(TrainController hud, SceneObject trigger)
    {
        // Drive answers this by snapping the throttle to 0, unless the scene is multi-train, where
        // it eases down.
        hud.isBraking = true;
        trigger.SetActive(false);
        EndCam?.SetActive(true);
        maincam?.SetActive(false);
        hud.Dashboard?.SetActive(false);
        if (EndCam is not null) Tweens.MoveLocal(EndCam, Axes.Z, -4f, 3f).SetEase(Ease.InOutSine);
        Invoke(nameof(DelayExit), 3f);
        // Also keeps OnApplicationPause from raising the pause card during the closing sequence.
        Profile.isGameOver = true;
        LevelManager.instance?.BeginCompletion();
        if (Orbit.instance is { } rig) rig.rot_offset = Vector3.Zero;
    }

    void DelayExit()
    {
        // Set again because the driver may have released the brake during the 3 s since the stop.
        Hud.isBraking = true;
        StartMoving(exitpublic);
        StartMoving(exitpublic2);
        StartMoving(exitpublic3);
        StartMoving(exitpublic4);
        ExitPath?.SetActive(true);
        Invoke(nameof(LC), 3f);
    }

    void LC()
    {
        Hud.GameUI?.SetActive(false);
        LevelManager.instance?.OnLevelComplete();
    }
}
