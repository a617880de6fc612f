using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Rendering;

public enum LightType
{
    /// <summary>Parallel light along the object's forward axis (the sun).</summary>
    Directional,
    /// <summary>Light from the object's position, fading to nothing at <see cref="Light.Range"/>.</summary>
    Point,
}

/// <summary>A light in the scene. The first enabled directional light is the sun; point lights
/// nearest the camera are drawn up to the collector's limit.</summary>
public sealed class Light : Component
{
    public LightType Type { get; set; } = LightType.Directional;

    public Color Color { get; set; } = Color.White;

    /// <summary>Brightness multiplier; 1 is the colour at full strength, 0 gives no light.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Reach of a point light, in scene units.</summary>
    public float Range { get; set; } = 10f;

    protected internal override void OnEnable() => RenderRegistry.Of(World).Lights.Add(this);

    protected internal override void OnDisable() => RenderRegistry.Of(World).Lights.Remove(this);
}
