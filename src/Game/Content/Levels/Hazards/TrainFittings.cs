using TrainGame.Game.Driving;
using TrainGame.Game.Hazards;

namespace TrainGame.Game.Content.Levels.Hazards;

/// <summary>What the train carries for the hazards: the rule that drops a wooden bridge's planks
/// under it when it crosses them too fast.</summary>
static class TrainFittings
{
    public static void Fit(TrainManager train)
    {
        if (train.GetComponent<WoodenBridgefall>() is null) train.SceneObject.AddComponent<WoodenBridgefall>();
    }
}
