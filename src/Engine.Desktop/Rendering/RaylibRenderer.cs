using System.Numerics;
using Raylib_cs;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Engine.Desktop.Rendering;

/// <summary>
/// Draws a <see cref="RenderFrame"/>'s 3D part with raylib: sky, merged static scenery, dynamic
/// meshes, particles. Call <see cref="Draw"/> between BeginDrawing and EndDrawing, before the UI.
/// Axes: our world is left-handed and GL's right-handed; the view ends with a mirror of z (see
/// <see cref="ViewSetup"/>), which makes our clockwise front faces GL back faces, so the 3D pass
/// culls GL front faces and restores raylib's usual culling afterwards for 2D drawing.
/// </summary>
public sealed class RaylibRenderer : IDisposable
{
    const int CullFront = 0, CullBack = 1;

    /// <summary>Fog thicker than this fraction hides a surface completely, so it is culled.</summary>
    const float OpaqueFog = 0.996f;

    readonly LitShader lit;
    readonly SkyPainter sky = new();
    readonly ParticlePainter particles = new();
    readonly MeshCache meshes = new();
    readonly StaticBatches statics = new();
    readonly List<(float Depth, MeshDraw Draw, Raylib_cs.Mesh Gpu)> transparent = [];
    readonly List<StaticBatch> transparentStatics = [];

    public RaylibRenderer(Log log) => lit = new LitShader(log);

    /// <summary>Counters of the last drawn frame.</summary>
    public RenderStats LastFrame { get; private set; }

    /// <summary>False when the scene shader failed and flat colours stand in.</summary>
    public bool IsLit => lit.IsLit;

    /// <summary>Dynamic meshes with a GPU copy at the moment.</summary>
    public int CachedMeshes => meshes.Count;

    internal LitShader Shader => lit;
    internal IReadOnlyList<StaticBatch> StaticBatches => statics.Batches;

    /// <summary>Draws the frame into a <paramref name="width"/>×<paramref name="height"/> pixel screen.</summary>
    public void Draw(RenderFrame frame, int width, int height)
    {
        var view = new ViewSetup(frame.Camera, frame.CameraShake, height > 0 ? (float)width / height : 1f);
        float maxDistance = VisibleDistance(view.Far, frame.Fog);
        int drawCalls = 0;

        Raylib.ClearBackground(frame.ClearColor.WithAlpha(1f).ToRaylib());
        if (frame.Sky.Enabled)
        {
            sky.Paint(frame.Sky, frame.SkyDetail, view, width, height);
            drawCalls++;
        }

        statics.Update(frame);
        Begin3D(view);
        lit.SetFrame(frame, view);

        int staticDrawn = 0;
        transparentStatics.Clear();
        foreach (var batch in statics.Batches)
        {
            if (!view.SphereVisible(batch.Center, batch.Radius, MathF.Min(maxDistance, batch.CullDistance))) continue;
            if (batch.Material.Color.A < 1f) { transparentStatics.Add(batch); continue; }
            DrawBatch(batch);
            staticDrawn++;
        }

        int dynamicDrawn = 0, culled = 0;
        transparent.Clear();
        foreach (var draw in frame.Dynamic)
        {
            if (!IsVisible(draw, view, MathF.Min(maxDistance, draw.CullDistance), out float depth) || !meshes.TryGet(draw.Mesh, out var gpu)) { culled++; continue; }
            if (draw.Material.Color.A < 1f) { transparent.Add((depth, draw, gpu)); continue; }
            DrawDynamic(draw, gpu);
            dynamicDrawn++;
        }

        foreach (var batch in transparentStatics) { DrawBatch(batch); staticDrawn++; }
        transparent.Sort((a, b) => b.Depth.CompareTo(a.Depth));
        foreach (var (_, draw, gpu) in transparent) { DrawDynamic(draw, gpu); dynamicDrawn++; }
        drawCalls += staticDrawn + dynamicDrawn;

        drawCalls += particles.Paint(frame.Particles, view, maxDistance);
        End3D();
        meshes.EndFrame();
        LastFrame = new RenderStats(drawCalls, staticDrawn, statics.Batches.Count, dynamicDrawn, culled, frame.Particles.Count);
    }

    /// <summary>How far anything can be seen: the far plane, or less where fog swallows all.</summary>
    internal static float VisibleDistance(float far, FogState fog)
    {
        if (!fog.Enabled || fog.Density <= 0) return far;
        return MathF.Min(far, Math.Max(fog.Start, 0f) - MathF.Log(1f - OpaqueFog) / fog.Density);
    }

    static bool IsVisible(in MeshDraw draw, in ViewSetup view, float maxDistance, out float depth)
    {
        var mesh = draw.Mesh;
        var w = draw.World;
        var center = Vector3.Transform((mesh.BoundsMin + mesh.BoundsMax) * 0.5f, w);
        float scale = MathF.Max(new Vector3(w.M11, w.M12, w.M13).Length(),
            MathF.Max(new Vector3(w.M21, w.M22, w.M23).Length(), new Vector3(w.M31, w.M32, w.M33).Length()));
        float radius = (mesh.BoundsMax - mesh.BoundsMin).Length() * 0.5f * scale;
        depth = Vector3.Dot(center - view.Position, view.Forward);
        return view.SphereVisible(center, radius, maxDistance);
    }

    void DrawBatch(in StaticBatch batch)
    {
        lit.Use(batch.Material);
        Raylib.DrawMesh(batch.Gpu, lit.Material, Matrix4x4.Identity);
    }

    void DrawDynamic(in MeshDraw draw, Raylib_cs.Mesh gpu)
    {
        lit.Use(draw.Material);
        bool mirrored = draw.World.GetDeterminant() < 0;
        if (mirrored) Rlgl.SetCullFace(CullBack);
        Raylib.DrawMesh(gpu, lit.Material, Matrix4x4.Transpose(draw.World));
        if (mirrored) Rlgl.SetCullFace(CullFront);
    }

    static void Begin3D(in ViewSetup view)
    {
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, view.FieldOfView, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(view.RaylibProjection);
        Rlgl.SetMatrixModelView(view.RaylibView);
        Rlgl.SetCullFace(CullFront);
    }

    static void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        statics.Dispose();
        meshes.Dispose();
        particles.Dispose();
        sky.Dispose();
        lit.Dispose();
    }
}
