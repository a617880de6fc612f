/*
 * Creates one Material instance per colour when the palette is constructed and exposes them
 * through properties without setters. SandboxScene.Build makes a single palette and hands it to
 * the terrain, track, station, props and train builders, so parts that ask for the same property
 * share one instance. A builder that made its own palette would get equal colours on separate
 * instances, and those parts would no longer share a material.
 */
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Content.Sandbox;

/// <summary>The sandbox's materials, one per colour, shared by every object that wears it so the
/// static scenery merges into few draws.</summary>
sealed class SandboxPalette
{
    /// <summary>
    /// White because the grass colours are set per vertex in SandboxTerrain.GroundMesh, so no tint
    /// is needed here.
    /// </summary>
    public Material Ground { get; } = new(Color.White);
    public Material Ballast { get; } = new(new Color(0.55f, 0.5f, 0.46f));
    public Material Rail { get; } = new(new Color(0.64f, 0.64f, 0.68f));
    public Material Sleeper { get; } = new(new Color(0.4f, 0.29f, 0.21f));
    public Material Bark { get; } = new(new Color(0.4f, 0.28f, 0.18f));
    /// <summary>
    /// SandboxProps picks from these arrays with n % Length, so entries can be added freely but an
    /// array must not be empty.
    /// </summary>
    public Material[] Leaves { get; } = [new(new Color(0.2f, 0.47f, 0.22f)), new(new Color(0.29f, 0.55f, 0.21f)), new(new Color(0.17f, 0.4f, 0.25f))];
    public Material[] Rocks { get; } = [new(new Color(0.55f, 0.54f, 0.52f)), new(new Color(0.47f, 0.45f, 0.43f))];
    public Material[] Walls { get; } = [new(new Color(0.93f, 0.88f, 0.76f)), new(new Color(0.95f, 0.95f, 0.93f)), new(new Color(0.74f, 0.82f, 0.9f))];
    public Material[] Roofs { get; } = [new(new Color(0.7f, 0.27f, 0.2f)), new(new Color(0.36f, 0.36f, 0.42f))];
    public Material Concrete { get; } = new(new Color(0.62f, 0.6f, 0.58f));
    public Material Trim { get; } = new(new Color(0.92f, 0.76f, 0.2f));
    public Material Canopy { get; } = new(new Color(0.24f, 0.42f, 0.56f));
    public Material Brick { get; } = new(new Color(0.8f, 0.56f, 0.42f));
    public Material DarkRoof { get; } = new(new Color(0.42f, 0.21f, 0.17f));
    public Material Post { get; } = new(new Color(0.2f, 0.2f, 0.22f));
    /// <summary>
    /// Colours the lamp heads only; SandboxStation creates separate point lights for the light
    /// itself.
    /// </summary>
    public Material Lamp { get; } = new(new Color(1f, 0.92f, 0.65f)) { Emission = new Color(1f, 0.85f, 0.45f) };

    public Material LocoRed { get; } = new(new Color(0.74f, 0.13f, 0.1f));
    public Material Iron { get; } = new(new Color(0.13f, 0.13f, 0.14f));
    public Material Brass { get; } = new(new Color(0.95f, 0.75f, 0.26f));
    public Material CarriageGreen { get; } = new(new Color(0.12f, 0.4f, 0.32f));
    public Material CarriageCream { get; } = new(new Color(0.93f, 0.89f, 0.76f));
    public Material Window { get; } = new(new Color(1f, 0.93f, 0.72f)) { Emission = new Color(0.45f, 0.38f, 0.22f) };
    public Material Headlamp { get; } = new(Color.White) { Emission = new Color(1f, 1f, 0.85f) };
    public Material WheelRed { get; } = new(new Color(0.55f, 0.1f, 0.08f));
}
