using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Content.Prefabs.Shadows;

/// <summary>
/// Soft dark patches on the ground under the train and the scenery: the shadows of the low detail
/// setting, which cost one blended draw per patch of ground instead of a shadow map. A patch is
/// darkest in its middle and fades to nothing at its rim (the shape is in the vertices' alpha);
/// the renderer draws them only without a shadow map and fades them with the sun.
/// </summary>
public static class BlobShadows
{
    /// <summary>Opacity in a patch's middle.</summary>
    public const float Darkness = 0.45f;

    /// <summary>Beyond this distance a patch is too small to matter, in scene units.</summary>
    public const float CullDistance = 300f;

    /// <summary>How far inward from the rim the patch is at full darkness, as a fraction.</summary>
    const float Core = 0.6f;

    const int Segments = 16;

    /// <summary>A rounded-box patch about <paramref name="centre"/> (the object's local space),
    /// <paramref name="half"/> its half width (x) and half length (z), flat at the centre's height.</summary>
    public static void AddBox(MeshBuilder b, Vector3 centre, Vector2 half) =>
        Add(b, centre, half, squareness: 0.35f, _ => centre.Y);

    /// <summary>A round patch that lies on the ground, <paramref name="lift"/> above
    /// <paramref name="groundAt"/>(x, z) at every vertex, so it neither floats nor sinks on a slope.</summary>
    public static void AddDisc(MeshBuilder b, Vector3 centre, float radius, Func<float, float, float> groundAt, float lift = 0.12f) =>
        Add(b, centre, new Vector2(radius), squareness: 1f, p => groundAt(p.X, p.Y) + lift);

    static void Add(MeshBuilder b, Vector3 centre, Vector2 half, float squareness, Func<Vector2, float> heightAt)
    {
        var dark = new Color(0f, 0f, 0f, Darkness);
        var clear = new Color(0f, 0f, 0f, 0f);
        Vector3 At(Vector2 p) => new(p.X, heightAt(p), p.Y);
        b.Color = dark;
        var middle = new Vector2(centre.X, centre.Z);
        int hub = b.AddVertex(At(middle), Vector3.UnitY);
        var inner = new int[Segments];
        var outer = new int[Segments];
        for (int k = 0; k < Segments; k++)
        {
            float angle = k * MathF.Tau / Segments;
            // A superellipse: 1 is a circle, smaller exponents square the patch off.
            float c = MathF.Cos(angle), s = MathF.Sin(angle);
            var rim = new Vector2(MathF.Sign(c) * MathF.Pow(MathF.Abs(c), squareness) * half.X, MathF.Sign(s) * MathF.Pow(MathF.Abs(s), squareness) * half.Y);
            b.Color = dark;
            inner[k] = b.AddVertex(At(middle + rim * Core), Vector3.UnitY);
            b.Color = clear;
            outer[k] = b.AddVertex(At(middle + rim), Vector3.UnitY);
        }
        for (int k = 0; k < Segments; k++)
        {
            int n = (k + 1) % Segments;
            b.AddTriangle(hub, inner[k], inner[n]);
            b.AddQuad(inner[k], outer[k], outer[n], inner[n]);
        }
    }

    /// <summary>Shows the patches of <paramref name="b"/> on <paramref name="owner"/>, a stand-in
    /// shadow culled beyond <see cref="CullDistance"/>.</summary>
    public static void Show(PrefabKit kit, SceneObject owner, MeshBuilder b, bool isStatic)
    {
        if (b.VertexCount == 0) return;
        kit.Show(owner, b.Build(owner.Name), kit.Shadow, isStatic);
        var renderer = owner.GetComponent<MeshRenderer>()!;
        renderer.Shadow = ShadowRole.Blob;
        renderer.CullDistance = CullDistance;
    }
}
