using System.Numerics;
using Raylib_cs;
using TrainGame.Engine.Desktop;
using TrainGame.Engine.Desktop.Rendering;
using TrainGame.Engine.Desktop.Ui;

namespace TrainGame.Bench.Desktop;

/// <summary>
/// Draws a <see cref="FrameCopy"/> with raylib and nothing else: the chunks and meshes the
/// engine drew, each with the lights that reach it (the same shader work), the sky behind them,
/// the particles and the UI. No simulation, collection, culling or sorting.
/// </summary>
static class BareFrame
{
    /// <summary>Draws the copy; returns the draw calls issued for the 3D part.</summary>
    public static int Draw(FrameCopy copy, RaylibRenderer renderer, RaylibUiPainter painter, int width, int height)
    {
        var f = copy.Lights;
        var lit = renderer.Shader;
        var view = new ViewSetup(f.Camera, f.CameraShake, (float)width / height);
        float fogDistance = RaylibRenderer.VisibleDistance(view.Far, f.Fog);
        int draws = copy.Statics.Length + copy.Draws.Length;
        Raylib.ClearBackground(f.ClearColor.WithAlpha(1f).ToRaylib());
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, view.FieldOfView, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(view.RaylibProjection);
        Rlgl.SetMatrixModelView(view.RaylibView);
        Rlgl.SetCullFace(0);
        lit.SetFrame(f, view, DistanceHaze.For(f, copy.ViewDistance, fogDistance));
        foreach (var batch in copy.Statics)
        {
            lit.Use(batch.Material);
            lit.UseLightsNear(batch.Center, batch.Radius);
            Raylib.DrawMesh(batch.Gpu, lit.Material, Matrix4x4.Identity);
        }
        for (int i = 0; i < copy.Draws.Length; i++)
        {
            if (i == copy.OpaqueDraws && f.Sky.Enabled) { renderer.Sky.PaintBehind(f.Sky, f.SkyDetail, view); draws++; }
            var d = copy.Draws[i];
            lit.Use(d.Material);
            lit.UseLightsNear(d.Bounds.Center, d.Bounds.Radius);
            if (d.Mirrored) Rlgl.SetCullFace(1);
            Raylib.DrawMesh(d.Gpu, lit.Material, d.RaylibWorld);
            if (d.Mirrored) Rlgl.SetCullFace(0);
        }
        if (copy.OpaqueDraws == copy.Draws.Length && f.Sky.Enabled) { renderer.Sky.PaintBehind(f.Sky, f.SkyDetail, view); draws++; }
        draws += renderer.Particles.Paint(f.Particles, view, MathF.Min(fogDistance, copy.ViewDistance));
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
        painter.Paint(copy.Ui);
        return draws;
    }
}
