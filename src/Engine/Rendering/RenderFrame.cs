using System.Numerics;

namespace TrainGame.Engine.Rendering;

/// <summary>
/// Everything one frame draws, gathered from the world by the collectors and handed to a
/// backend. The backend owns GPU resources; this is plain data, rebuilt (and its lists reused)
/// each frame, so a headless run can build and inspect it as well.
/// </summary>
public sealed class RenderFrame
{
    /// <summary>The view: where the camera is and how it projects.</summary>
    public CameraView Camera;

    /// <summary>Colour behind everything when no sky is drawn.</summary>
    public Color ClearColor = new(0.5f, 0.7f, 0.9f);

    public SkyState Sky;

    /// <summary>What the sky shows besides its gradient: sun or moon, clouds, stars.</summary>
    public SkyDetail SkyDetail;
    public FogState Fog;
    public Color Ambient = new(0.35f, 0.35f, 0.4f);
    public DirectionalLightData Sun;
    public readonly List<PointLightData> PointLights = [];

    /// <summary>Meshes that move or change; drawn one by one.</summary>
    public readonly List<MeshDraw> Dynamic = [];

    /// <summary>Meshes that never move. The backend merges them (by material) once and again
    /// only when <see cref="StaticVersion"/> changes.</summary>
    public readonly List<MeshDraw> Static = [];

    /// <summary>Changes whenever the set of static draws changes (a scene load, a static
    /// renderer enabled or disabled).</summary>
    public int StaticVersion;

    public readonly List<ParticleDraw> Particles = [];

    /// <summary>Screen-space UI in drawing order, after the 3D scene.</summary>
    public readonly List<UiDrawCommand> Ui = [];

    /// <summary>Offset added to the camera for a short shake (vibration on desktop).</summary>
    public Vector3 CameraShake;

    public void Clear()
    {
        PointLights.Clear();
        Dynamic.Clear();
        Particles.Clear();
        Ui.Clear();
    }
}

/// <summary>A perspective camera. Field of view is vertical, in degrees.</summary>
public record struct CameraView(Vector3 Position, Quaternion Rotation, float FieldOfView, float Near, float Far);

/// <summary>A gradient sky; <see cref="Exposure"/> scales its brightness (1 is a normal day).</summary>
public record struct SkyState(bool Enabled, Color Zenith, Color Horizon, float Exposure);

/// <summary>The sky's features over its gradient.</summary>
/// <param name="SunDirection">Unit vector from the viewer towards the sun or moon.</param>
/// <param name="Disc">Colour of the sun or moon disc; alpha 0 draws none.</param>
/// <param name="CloudCover">Share of the sky under cloud, 0 to 1.</param>
/// <param name="CloudColor">Colour of the clouds' lit side.</param>
/// <param name="Stars">Brightness of the stars, 0 (none) to 1.</param>
public record struct SkyDetail(Vector3 SunDirection, Color Disc, float CloudCover, Color CloudColor, float Stars);

/// <summary>Exponential fog that starts at <see cref="Start"/> scene units from the camera.</summary>
public record struct FogState(bool Enabled, Color Color, float Start, float Density);

public record struct DirectionalLightData(bool Enabled, Vector3 Direction, Color Color, float Intensity);

/// <summary>A point light, or a spot light when <see cref="Cone"/> is one.</summary>
public record struct PointLightData(Vector3 Position, Color Color, float Intensity, float Range, SpotCone Cone = default);

/// <summary>The beam of a spot light: the unit direction it shines and the cosines of its half
/// angles, full light inside <see cref="CosInner"/> and none outside <see cref="CosOuter"/>.
/// The default (no direction) shines all round.</summary>
public readonly record struct SpotCone(Vector3 Direction, float CosInner, float CosOuter)
{
    public bool IsSpot => Direction != Vector3.Zero;

    /// <summary>A cone from full angles in degrees; the inner one is held within the outer, and
    /// the outer within 179° so the cone stays a cone.</summary>
    public static SpotCone FromAngles(Vector3 direction, float innerDegrees, float outerDegrees)
    {
        if (direction.LengthSquared() < 1e-12f) direction = Vector3.UnitZ;
        float outer = Math.Clamp(outerDegrees, 0.1f, 179f);
        float inner = Math.Clamp(innerDegrees, 0f, outer);
        return new SpotCone(Vector3.Normalize(direction), MathF.Cos(inner * MathF.PI / 360f), MathF.Cos(outer * MathF.PI / 360f));
    }

    /// <summary>True when any part of a sphere may lie inside the cone (a cone widened by the
    /// sphere's radius), so a draw wholly behind or beside the beam gets none of its light.</summary>
    public bool MayReach(Vector3 apex, Vector3 center, float radius)
    {
        if (!IsSpot) return true;
        var toCenter = center - apex;
        float distance = toCenter.Length();
        if (distance <= radius) return true;
        float along = Vector3.Dot(toCenter, Direction);
        float sinOuter = MathF.Sqrt(MathF.Max(0f, 1f - CosOuter * CosOuter));
        // Distance of the centre from the cone's surface: rotate into the plane of the axis and
        // the centre, then measure against the edge line.
        float across = MathF.Sqrt(MathF.Max(0f, distance * distance - along * along));
        float fromEdge = across * CosOuter - along * sinOuter;
        return fromEdge <= radius;
    }
}

/// <summary>One mesh drawn with a world matrix and a material.</summary>
/// <param name="CullDistance">Farthest distance from the camera at which the draw is worth
/// drawing: small detail that would shrink below a pixel is left out beyond it.</param>
/// <param name="Band">For a static level of detail, the ring of distances it shows in.</param>
/// <param name="Shadow">Whether it casts the sun's shadow or is a stand-in shadow.</param>
public record struct MeshDraw(Mesh Mesh, Matrix4x4 World, Material Material, float CullDistance = float.PositiveInfinity, DetailBand? Band = null,
    ShadowRole Shadow = ShadowRole.None);

/// <summary>A draw's part in the sun's shadows.</summary>
public enum ShadowRole
{
    /// <summary>Receives shadows but casts none (the ground, rails, small detail).</summary>
    None,
    /// <summary>Casts the sun's shadow where the backend draws a shadow map.</summary>
    Caster,
    /// <summary>A soft dark patch on the ground under a thing: drawn only where there is no
    /// shadow map, fading with the sun.</summary>
    Blob,
}

/// <summary>One particle: a camera-facing square of <see cref="Size"/> scene units.</summary>
public record struct ParticleDraw(Vector3 Position, float Size, Color Color);
