using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Driving.Signals;

/// <summary>
/// Names the signal a "SignalShow" trigger announces, so a line with several signals turns the
/// panel red near the right one: entering the trigger makes it the train's
/// <see cref="TrainManager.Signal"/>. A trigger without one leaves the scene's setting.
/// </summary>
public sealed class SignalAnnouncement : GameBehaviour
{
    /// <summary>The signal model announced.</summary>
    public SceneObject? Signal;
}
