using TrainGame.Engine.Scenes;
using TrainGame.Game.Driving.Signals;

namespace TrainGame.Game.Content.Levels;

/// <summary>Makes a signal post a working signal: its lamps under a <see cref="SignalManager"/>,
/// and its clearing trigger turning it green when the engine (or an obstacle) gets there.</summary>
static class SignalWiring
{
    public static void Fit(SceneObject post, SceneObject clearingTrigger)
    {
        var signal = post.AddComponent<SignalManager>();
        signal.Red = post.Transform.Find("Red")!.SceneObject;
        signal.Green = post.Transform.Find("Green")!.SceneObject;
        clearingTrigger.AddComponent<GreenSignalEnabler>()._signal = signal;
    }
}
