namespace TrainGame.Game.Tutorial;

/// <summary>The names of the HUD parts the first run's hints light.</summary>
public static class HudParts
{
    public const string CameraButton = "CameraBtn", CameraArrow = "CameraHint", Throttle = "Scrollbar";
    public const string SpeedPanel = "SpeedPanel", LimitSigns = "SpeedLimits", LimitPlate = "LimitPlate";
    public const string Horn = "Horn", Brake = "Brake", SignalPanel = "SignalMain";
}
