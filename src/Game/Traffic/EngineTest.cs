using TrainGame.Engine.Physics;

namespace TrainGame.Game.Traffic;

/// <summary>The two ways the traffic triggers recognise the player's locomotive: some by its tag,
/// others by its name; the locomotive passes both.</summary>
internal static class EngineTest
{
    public const string Engine = "Engine";

    public static bool IsTagged(Collider other) => other.CompareTag(Engine);

    public static bool IsNamed(Collider other) => other.Name.Contains(Engine, StringComparison.Ordinal);
}
