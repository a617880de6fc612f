namespace TrainGame.Game.Autopilot;

/// <summary>
/// A careful driver: keeps under each limit with margin, slows in time for lower limits and stops,
/// stands at every station until the doors have been worked, blows the horn in horn zones and at
/// animals it sees near the line ahead, takes the planned turn at junctions, waits at a red
/// signal, creeps past a falling-rocks board, stands while rocks roll across the line and times its
/// passage under windmill sails that sweep the line. Called
/// once per frame.
/// </summary>
public sealed class AutopilotDriver
{
    const float StopTolerance = 12f;
    const float SignalStandOff = 25f;
    /// <summary>Seconds the train stands after the doors were worked, while passengers get on and off.</summary>
    const float DoorDwell = 3f;
    /// <summary>Aim this far short of a platform's middle, so a late stop still stands inside it.</summary>
    const float StopShort = 6f;
    /// <summary>How far into a horn zone the horn is blown, in scene units.</summary>
    const float HornLead = 3f;
    /// <summary>Seconds between presses while the camera hint waits for the views to be cycled.</summary>
    const float CameraPressInterval = 0.6f;

    /// <summary>Two rounds of the four views: a camera hint still lit after them is one this
    /// level never takes down, and a player would drive on under it.</summary>
    const int CameraPressesBeforeDrivingOn = 8;
    readonly DrivePlan plan;
    readonly SpeedPlanner planner;
    readonly RouteTracker tracker;
    readonly HashSet<int> hornedZones = [];
    /// <summary>How far ahead, and how near the line, in scene units, animals make the driver sound the
    /// horn: close enough that the horn carries to them (elephants hear it within 80 units).</summary>
    const float AnimalLookAhead = 70f, AnimalNearLine = 25f;
    /// <summary>Seconds between glances out for animals, and before the horn is sounded at them again.</summary>
    const float LookEvery = 0.25f, HornAgain = 5f;
    /// <summary>Speed held past a falling-rocks board, in km/h: slow enough that rocks let go as
    /// the train passes have crossed the line before it gets there.</summary>
    const float RockCaution = 40f;
    /// <summary>How far ahead, and how near the line, in scene units, a rolling rock makes the driver stop short.</summary>
    const float RockLookAhead = 160f, RockNearLine = 7f, RockStandOff = 25f;
    float cautionFrom = float.MaxValue, cautionUntil = float.MinValue;
    float? rockStopAt;
    readonly WindmillTiming windmills = new();
    float lookIn;
    float sinceAnimalHorn = HornAgain;
    int nextStop;
    float holdThrottle = 0.45f;
    float standingTime;
    float dwell;
    float cameraWait;
    int cameraPresses;
    bool braking;

    public AutopilotDriver(DrivePlan plan, float startDriven)
    {
        this.plan = plan;
        planner = new SpeedPlanner(plan);
        tracker = new RouteTracker(plan, startDriven);
    }

    /// <summary>How far into the drive the train was at the last step.</summary>
    public float Driven => tracker.Driven;

    /// <summary>The speed aimed for at the last step, in km/h.</summary>
    public float Target { get; private set; }

    public void Step(IDriverControls controls, float dt)
    {
        if (!controls.Ready || controls.LevelEnded) { controls.PressNewDoorButton(); return; }
        var prompt = controls.Prompt;
        if (prompt == TutorialPrompt.Camera && cameraPresses < CameraPressesBeforeDrivingOn) { CycleViews(controls, dt); return; }
        // A brake hint waits for the brake: a tap, which the drive below lets go again if not needed.
        if (prompt == TutorialPrompt.Brake && !braking) { controls.HoldBrake(true); braking = true; }
        float driven = tracker.Update(controls.TrainPosition);
        int speed = controls.ShownSpeed;
        float? stopAt = nextStop < plan.Stops.Length ? plan.Stops[nextStop].At - StopShort : null;
        if (controls.SignalPanelRed)
            foreach (var signal in plan.Signals)
                if (signal > driven && signal - driven < 300f) { stopAt = MathF.Min(stopAt ?? float.MaxValue, signal - SignalStandOff); break; }
        // A red lamp in sight: stand short of it until it turns green.
        if (controls.RedSignalAhead is { } red) stopAt = MathF.Min(stopAt ?? float.MaxValue, driven + red - SignalStandOff);

        WatchForRocks(controls, driven);
        if (rockStopAt is { } rock) stopAt = MathF.Min(stopAt ?? float.MaxValue, rock);
        windmills.Step(controls, driven, speed, dt);
        if (windmills.StopAt is { } mill) stopAt = MathF.Min(stopAt ?? float.MaxValue, mill);
        Target = planner.TargetAt(driven, stopAt);
        if (driven < cautionUntil) Target = MathF.Min(Target, planner.Reachable(RockCaution, cautionFrom - driven));
        if (windmills.HoldSpeed is { } hold) Target = hold;
        if (stopAt is { } stop && MathF.Abs(stop - driven) < StopTolerance) Target = 0f;
        Drive(controls, speed, dt);
        WorkStation(controls, driven, speed, dt);
        BlowHorn(controls, driven, prompt == TutorialPrompt.Horn);
        WarnAnimals(controls, dt);
        Steer(controls, driven);
    }

    void Drive(IDriverControls controls, int speed, float dt)
    {
        float error = Target - speed;
        // Brake above the aim, let go once back at it; to stand, keep the brake on.
        bool wantBrake = Target <= 0f || speed > Target + 3f || (braking && speed > Target);
        if (dwell > 0f) { dwell -= dt; wantBrake = true; }
        if (wantBrake != braking) { controls.HoldBrake(wantBrake); braking = wantBrake; }
        if (braking) { controls.Throttle = 0f; return; }
        // Learn the throttle that holds the aim near it, and lean on it by the error: a driver's
        // feel for the lever. Far from the aim the lever is simply pushed, which would wind it up.
        if (MathF.Abs(error) < 8f) holdThrottle = Math.Clamp(holdThrottle + 0.01f * error * dt, 0.05f, 0.95f);
        controls.Throttle = Math.Clamp(holdThrottle + 0.04f * error, 0f, 1f);
    }

    void WorkStation(IDriverControls controls, float driven, int speed, float dt)
    {
        if (nextStop >= plan.Stops.Length) return;
        var stop = plan.Stops[nextStop];
        bool standing = speed == 0 && MathF.Abs(stop.At - StopShort - driven) < StopTolerance * 2f;
        standingTime = standing ? standingTime + dt : 0f;
        if (stop.IsEnd) return;
        if (standing && controls.PressShownDoorButton()) { nextStop++; standingTime = 0f; dwell = DoorDwell; }
        // A stop whose door button never shows (no doors here) is left after a short stand.
        else if (standingTime > 6f) { nextStop++; standingTime = 0f; }
    }

    /// <summary>Blows a few units past the whistle board's zone start, as a driver would on passing
    /// it: blown at the very edge, the horn can sound a frame before the zone's window opens. A horn
    /// hint comes at the board itself; then the horn is blown at once, for the zone being entered.</summary>
    void BlowHorn(IDriverControls controls, float driven, bool prompted)
    {
        for (int i = 0; i < plan.HornZones.Length; i++)
        {
            var zone = plan.HornZones[i];
            bool due = prompted ? driven <= zone.To : driven >= zone.From + HornLead && driven <= zone.To;
            if (!due || !hornedZones.Add(i)) continue;
            controls.Horn();
            // A zone's horn also warns the animals near it: no second blast into the same window.
            sinceAnimalHorn = 0f;
            return;
        }
        if (prompted) controls.Horn();
    }

    /// <summary>The camera hint waits for the views to go round: the train stands, the camera button is pressed.</summary>
    void CycleViews(IDriverControls controls, float dt)
    {
        cameraWait -= dt;
        if (cameraWait > 0f) return;
        controls.PressCamera();
        cameraPresses++;
        cameraWait = CameraPressInterval;
    }

    /// <summary>A falling-rocks board in sight starts a slow stretch from it; a rock seen rolling
    /// at the line ahead makes the driver stand short of it until it has gone by.</summary>
    void WatchForRocks(IDriverControls controls, float driven)
    {
        if (controls.FallingRocksBoardAhead is { } board && driven + board > cautionUntil - Content.Levels.Hazards.HazardBuilder.CautionStretch + 1f)
        {
            cautionFrom = driven + board;
            cautionUntil = cautionFrom + Content.Levels.Hazards.HazardBuilder.CautionStretch;
        }
        rockStopAt = driven >= cautionUntil ? null : controls.RollingRockAhead(RockLookAhead, RockNearLine) is { } rock ? driven + rock - RockStandOff : null;
    }

    void WarnAnimals(IDriverControls controls, float dt)
    {
        sinceAnimalHorn += dt;
        lookIn -= dt;
        if (lookIn > 0f || sinceAnimalHorn < HornAgain) return;
        lookIn = LookEvery;
        if (!controls.SeesAnimalNearLine(AnimalLookAhead, AnimalNearLine)) return;
        controls.Horn();
        sinceAnimalHorn = 0f;
    }

    void Steer(IDriverControls controls, float driven)
    {
        int direction = 0;
        foreach (var turn in plan.Turns)
            if (driven >= turn.From - 30f && driven <= turn.At + 5f) direction = turn.Direction;
        controls.HoldTurn(direction);
    }
}
