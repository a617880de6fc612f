namespace TrainGame.Game.Autopilot;

/// <summary>The control a first-run hint has lit above the tutorial overlay and waits for.</summary>
public enum TutorialPrompt
{
    None,
    Camera,
    Throttle,
    Horn,
    Brake,
}
