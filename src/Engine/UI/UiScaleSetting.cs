using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.UI;

/// <summary>The player's UI scale: every canvas is drawn this many times larger than its fit to the
/// window (1 fits the 1280×720 layout exactly).</summary>
public sealed class UiScaleSetting : WorldSystem
{
    public const float Min = 0.5f, Max = 2f;
    float scale = 1f;

    public float Scale { get => scale; set => scale = float.IsFinite(value) ? Math.Clamp(value, Min, Max) : 1f; }

    public static UiScaleSetting Of(World world) => world.GetSystem<UiScaleSetting>() ?? world.AddSystem(new UiScaleSetting());
}
