using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Rendering;

/// <summary>
/// Draws a mesh with a material at its object's transform while enabled and active. A static
/// renderer promises that its object never moves: the backend merges all static meshes of a
/// material into few draws and rebuilds them only when the static set changes.
/// </summary>
public sealed class MeshRenderer : Component
{
    Mesh? mesh;
    Material? material;
    bool isStatic;
    float cullDistance = float.PositiveInfinity;
    DetailBand? band;
    ShadowRole shadow;

    /// <summary>Transform version seen when the static set was last gathered; a change means a
    /// static object moved.</summary>
    internal int GatheredTransformVersion;
    internal bool WarnedMoved;

    public Mesh? Mesh { get => mesh; set { if (mesh == value) return; mesh = value; StaticContentChanged(); } }

    public Material? Material { get => material; set { if (material == value) return; material = value; StaticContentChanged(); } }

    /// <summary>Farthest distance from the camera, in scene units, at which this is drawn; beyond
    /// it small detail is left out (it would be smaller than a pixel). Unlimited by default.</summary>
    public float CullDistance { get => cullDistance; set { if (cullDistance == value) return; cullDistance = value; StaticContentChanged(); } }

    /// <summary>For one level of a static mesh drawn in several: the ring of distances in which
    /// this level shows. Null draws it at every distance.</summary>
    public DetailBand? Band { get => band; set { if (band == value) return; band = value; StaticContentChanged(); } }

    /// <summary>Whether this casts the sun's shadow, or is itself a soft stand-in shadow drawn
    /// only where the backend draws no shadow map.</summary>
    public ShadowRole Shadow { get => shadow; set { if (shadow == value) return; shadow = value; StaticContentChanged(); } }

    /// <summary>Never moves, so it may be merged with other static meshes.</summary>
    public bool IsStatic
    {
        get => isStatic;
        set
        {
            if (isStatic == value) return;
            bool registered = IsActiveAndEnabled;
            if (registered) RenderRegistry.Of(World).RemoveRenderer(this);
            isStatic = value;
            if (registered) RenderRegistry.Of(World).AddRenderer(this);
        }
    }

    protected internal override void OnEnable() => RenderRegistry.Of(World).AddRenderer(this);

    protected internal override void OnDisable() => RenderRegistry.Of(World).RemoveRenderer(this);

    protected internal override void OnCopied() => WarnedMoved = false;

    void StaticContentChanged()
    {
        if (isStatic && IsActiveAndEnabled) RenderRegistry.Of(World).StaticChanged();
    }
}
