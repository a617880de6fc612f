using System.Numerics;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;

namespace TrainGame.Game.Driving;

public sealed partial class TrainManager
{
    /// <summary>Wheel torque per unit of throttle, in newton-metres: forward, and reverse (which
    /// pulls harder).</summary>
    public const float ForwardTorque = 15000f, ReverseTorque = -40000f;

    /// <summary>Constant wheel torque of a self-running train, in newton-metres.</summary>
    const float SelfRunningTorque = 100f;

    /// <summary>Distance to the end station in hundreds of scene units.</summary>
    int tempDistance;

    protected override void Update()
    {
        var hud = Hud;
        ShowDistanceToEndStation(hud);
        if (isDummyAI)
            foreach (var wheel in wheelBody) wheel.AddRelativeTorque(new Vector3(SelfRunningTorque, 0, 0));
        else Drive(hud);
        if (ShowSignal) SignalPanelStep();
        CheckOverSpeed();
        RunLevelScript();
    }

    void ShowDistanceToEndStation(TrainController hud)
    {
        if (EndStation is not null && !EndStation.IsDestroyed)
            tempDistance = (int)(Vector3.Distance(Transform.Position, EndStation.Transform.Position) / 100f);
        if (hud.DistanceToNextStation is { } label) label.Value = tempDistance.ToString();
    }

    /// <summary>The throttle sets the body's drag: 1 − throttle while braking (with the throttle
    /// snapped back to 0), else 0.5 − throttle, which turns negative above half throttle.</summary>
    void Drive(TrainController hud)
    {
        if (!hud.IsMulti)
        {
            speedSlider = hud.Throttle;
            Body.Drag = 1f - speedSlider;
            if (hud.isBraking) hud.scrollbar.Value = 0f;
            else
            {
                speedSlider = hud.Throttle;
                Body.Drag = 0.5f - speedSlider;
            }
        }
        dist = Vector3.Distance(startPos, Transform.LocalPosition);
        if (!hud.IsMulti) return;
        // A multi-train scene moves the train by other means; the throttle only eases along.
        if (hud.isBraking)
        {
            hud.scrollbar.Value = VectorMath.Lerp(hud.Throttle, 0f, 0.05f);
            if (hud.Dashboard_Scrollbar is { } dashboard) dashboard.Value = 0f;
        }
        else speedSlider = VectorMath.Lerp(speedSlider, hud.Throttle, 0.01f);
    }

    /// <summary>After every frame update: the wheels get their torque and the speed readout is
    /// twice the reference wheel's truncated speed.</summary>
    protected override void LateUpdate()
    {
        var hud = Hud;
        if (isDummyAI || hud.IsMulti) return;
        float torque = speedSlider * (isReverse ? ReverseTorque : ForwardTorque);
        foreach (var wheel in wheelBody) wheel.AddRelativeTorque(new Vector3(torque, 0, 0));
        speed = 2 * (int)wheelBody[0].Velocity.Length();
        var unit = Settings.PlayerSettingsStore.CurrentIn(World).SpeedUnit;
        if (hud.Speed_text is { } label && speedShown.IsStale(label, (speed, unit))) speedShown.Show(label, (speed, unit), SpeedUnits.Readout(speed, unit));
    }

    ShownValue<(int, Settings.SpeedUnit)> speedShown;

    public void RunSpeed() => speedSlider = VectorMath.Lerp(speedSlider, Hud.Throttle, 0.03f);
}
