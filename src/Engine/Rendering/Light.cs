using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Rendering;

public enum LightType
{
    /// <summary>Parallel light along the object's forward axis (the sun).</summary>
    Directional,
    /// <summary>Light from the object's position, fading to nothing at <see cref="Light.Range"/>.</summary>
    Point,
    /// <summary>A point light that shines only in a cone about the object's forward axis (a
    /// headlamp's beam), full inside <see cref="Light.InnerSpotAngle"/> and fading to nothing at
    /// <see cref="Light.SpotAngle"/>.</summary>
    Spot,
}

/// <summary>A light in the scene. The first enabled directional light is the sun; point and spot
/// lights nearest the camera are drawn up to the collector's limit.</summary>
public sealed class Light : Component
{
    public LightType Type { get; set; } = LightType.Directional;

    public Color Color { get; set; } = Color.White;

    /// <summary>Brightness multiplier; 1 is the colour at full strength, 0 gives no light.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Reach of a point or spot light, in scene units.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Full angle of a spot light's cone at its edge, where the light has faded to
    /// nothing, in degrees (0..179).</summary>
    public float SpotAngle { get; set; } = 30f;

    /// <summary>Full angle of a spot light's cone lit at full strength, in degrees; held within
    /// <see cref="SpotAngle"/>.</summary>
    public float InnerSpotAngle { get; set; } = 20f;

    protected internal override void OnEnable() => RenderRegistry.Of(World).Lights.Add(this);

    protected internal override void OnDisable() => RenderRegistry.Of(World).Lights.Remove(this);
}
