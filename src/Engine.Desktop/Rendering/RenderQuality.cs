namespace TrainGame.Engine.Desktop.Rendering;

/// <summary>How shadows are drawn.</summary>
public enum ShadowDetail
{
    /// <summary>A soft dark patch on the ground under each object: nearly free.</summary>
    Blob,
    /// <summary>A depth map of the scene from the sun, read by the scene shader.</summary>
    Map,
}

/// <summary>What the renderer may spend on a frame: how far the scenery reaches (scene units;
/// infinity leaves it to the camera and the fog), how shadows are drawn, and
/// <see cref="DetailScale"/>, the factor on every cull distance and detail band, so a shorter
/// view also brings the coarser ground and the culling of small things nearer.</summary>
public sealed record RenderQuality(float ViewDistance = float.PositiveInfinity, ShadowDetail Shadows = ShadowDetail.Map, float DetailScale = 1f)
{
    public static readonly RenderQuality Full = new();
}
