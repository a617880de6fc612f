using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;

namespace TrainGame.Game.Driving;

/// <summary>The first level's "PUSH UP" arrow and words on the throttle: once the hints have lit
/// them they stay lit, so they show only while the lever is down and the train stands, when the
/// advice applies, and keep out of the way while the player drives, or rolls in to a station
/// with the lever down (where the stop guide says "STOP HERE").</summary>
public sealed class ThrottlePrompt : GameBehaviour
{
    /// <summary>Lever values up to this count as down.</summary>
    public const float DownUpTo = 0.02f;

    public Scrollbar? Throttle;
    public TrainManager? Train;
    public Component[] Parts = [];

    protected override void LateUpdate()
    {
        if (Throttle is null) return;
        bool down = Throttle.Value <= DownUpTo && (Train is null || Train.speed == 0);
        foreach (var part in Parts)
            if (part.Enabled != down) part.Enabled = down;
    }
}
