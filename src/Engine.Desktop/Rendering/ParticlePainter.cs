using System.Numerics;
using Raylib_cs;
using TrainGame.Engine.Rendering;

namespace TrainGame.Engine.Desktop.Rendering;

/// <summary>
/// Draws particles as soft round quads facing the camera, sorted far to near and blended over
/// the scene without writing depth, so they never cut holes in each other.
/// </summary>
sealed class ParticlePainter : IDisposable
{
    /// <summary>Quads raylib's immediate batch holds before it flushes: one draw call each.</summary>
    const int QuadsPerBatch = 2048;

    readonly Texture2D dot;
    readonly List<(float Depth, int Index)> order = [];

    public ParticlePainter()
    {
        var image = Raylib.GenImageGradientRadial(64, 64, 0.35f, Raylib_cs.Color.White, new Raylib_cs.Color(255, 255, 255, 0));
        dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(dot, TextureFilter.Bilinear);
    }

    /// <summary>Draws the particles inside the 3D pass; returns the draw calls used.</summary>
    public int Paint(List<ParticleDraw> particles, in ViewSetup view, float maxDistance)
    {
        order.Clear();
        for (int i = 0; i < particles.Count; i++)
        {
            var p = particles[i];
            if (p.Size <= 0 || p.Color.A <= 0 || !view.SphereVisible(p.Position, p.Size, maxDistance)) continue;
            order.Add((Vector3.Dot(p.Position - view.Position, view.Forward), i));
        }
        if (order.Count == 0) return 0;
        order.Sort((a, b) => b.Depth.CompareTo(a.Depth));

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(dot.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var (_, index) in order)
        {
            var p = particles[index];
            var c = p.Color.ToRaylib();
            var r = view.Right * (p.Size * 0.5f);
            var u = view.Up * (p.Size * 0.5f);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Corner(p.Position - r + u, 0, 0);
            Corner(p.Position - r - u, 0, 1);
            Corner(p.Position + r - u, 1, 1);
            Corner(p.Position + r + u, 1, 0);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        return (order.Count + QuadsPerBatch - 1) / QuadsPerBatch;
    }

    static void Corner(Vector3 v, float s, float t)
    {
        Rlgl.TexCoord2f(s, t);
        Rlgl.Vertex3f(v.X, v.Y, v.Z);
    }

    public void Dispose() => Raylib.UnloadTexture(dot);
}
