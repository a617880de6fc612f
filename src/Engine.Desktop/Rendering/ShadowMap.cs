using System.Numerics;
using Raylib_cs;
using TrainGame.Engine.Desktop.Windowing;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Engine.Desktop.Rendering;

/// <summary>
/// The sun's shadow map: the depth of every shadow caster within <see cref="Reach"/> of a point
/// a little ahead of the camera, seen along the sun's direction into a square depth texture.
/// The scene shader compares each pixel's depth from the sun with it. The square follows the
/// camera in whole texels, so shadow edges do not crawl as the train moves.
/// </summary>
sealed class ShadowMap : IDisposable
{
    /// <summary>Texels along a side of the map.</summary>
    public const int Size = 2048;

    /// <summary>Half the side of the shadowed square, in scene units: the train, the platforms
    /// and the scenery near the line.</summary>
    public const float Reach = 100f;

    /// <summary>How far along the sun's direction before and behind the square casters count,
    /// in scene units (a tall tree up-sun still reaches the line).</summary>
    const float Depth = 350f;

    const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    const string DepthFragment = """
        #version 330
        void main() { }
        """;

    readonly uint framebuffer;
    readonly Texture2D depth;
    readonly Shader depthShader;
    readonly Raylib_cs.Material depthMaterial;

    public unsafe ShadowMap(Log log)
    {
        if (!ShaderCompiler.TryCompile(DepthVertex, DepthFragment, out depthShader))
        {
            log.Warning("shadow shader did not compile; shadows fall back to soft patches");
            return;
        }
        uint texture = Rlgl.LoadTextureDepth(Size, Size, false);
        framebuffer = Rlgl.LoadFramebuffer();
        uint previous = GlFunctions.BoundFramebuffer();
        Rlgl.EnableFramebuffer(framebuffer);
        GlFunctions.DepthOnly();
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(framebuffer);
        GlFunctions.BindFramebuffer(GlFunctions.Framebuffer, previous);
        if (!complete || texture == 0)
        {
            log.Warning("the shadow map's framebuffer is incomplete; shadows fall back to soft patches");
            Rlgl.UnloadFramebuffer(framebuffer);
            framebuffer = 0;
            return;
        }
        depth = new Texture2D { Id = texture, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR32 };
        depthMaterial = Raylib.LoadMaterialDefault();
        depthMaterial.Shader = depthShader;
        Available = true;
    }

    /// <summary>False when the driver cannot draw one; the renderer then uses soft patches.</summary>
    public bool Available { get; }

    public Texture2D Texture => depth;

    /// <summary>World position → (u, v, depth) in 0..1 of the last map drawn, as a row-vector matrix.</summary>
    public Matrix4x4 WorldToMap { get; private set; }

    /// <summary>Centre of the shadowed square, for choosing casters.</summary>
    public Vector3 Focus { get; private set; }

    /// <summary>Places the square ahead of <paramref name="view"/> and sets up the sun's view.</summary>
    public void Aim(in ViewSetup view, Vector3 sunDirection)
    {
        var d = Vector3.Normalize(sunDirection);
        var flatForward = new Vector3(view.Forward.X, 0, view.Forward.Z);
        if (flatForward.LengthSquared() > 1e-6f) flatForward = Vector3.Normalize(flatForward);
        var focus = view.Position + flatForward * (Reach * 0.45f);
        var up = MathF.Abs(d.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, d));
        var lightUp = Vector3.Cross(d, right);
        // Snap the square to whole texels across the sun's view, so edges hold still.
        float texel = 2 * Reach / Size;
        float x = MathF.Round(Vector3.Dot(focus, right) / texel) * texel;
        float y = MathF.Round(Vector3.Dot(focus, lightUp) / texel) * texel;
        float z = Vector3.Dot(focus, d);
        Focus = right * x + lightUp * y + d * z;
        // Rows of the sun's view: right, up and along the light, in scene units about the focus.
        var toLight = new Matrix4x4(
            right.X, lightUp.X, d.X, 0,
            right.Y, lightUp.Y, d.Y, 0,
            right.Z, lightUp.Z, d.Z, 0,
            -x, -y, -z, 1);
        var ortho = Matrix4x4.CreateScale(1 / Reach, 1 / Reach, 1 / Depth);
        LightViewProjection = toLight * ortho;
        WorldToMap = LightViewProjection * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0.5f);
    }

    /// <summary>World → the sun's clip space (−1..1 on each axis).</summary>
    public Matrix4x4 LightViewProjection { get; private set; }

    /// <summary>True when a sphere may cast into the square.</summary>
    public bool MayCast(Vector3 center, float radius)
    {
        var c = Vector3.Transform(center, LightViewProjection);
        float rx = radius / Reach, rz = radius / Depth;
        return MathF.Abs(c.X) <= 1 + rx && MathF.Abs(c.Y) <= 1 + rx && MathF.Abs(c.Z) <= 1 + rz;
    }

    /// <summary>Starts drawing casters into the map; returns what to go back to.</summary>
    public (uint Framebuffer, Matrix4x4 Projection, Matrix4x4 ModelView) Begin()
    {
        Rlgl.DrawRenderBatchActive();
        var previous = (GlFunctions.BoundFramebuffer(), Rlgl.GetMatrixProjection(), Rlgl.GetMatrixModelview());
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.ClearScreenBuffers();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(LightViewProjection));
        // Both faces cast: a thin canopy or a wall seen edge-on still shades the ground.
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableDepthTest();
        return previous;
    }

    public void Cast(Raylib_cs.Mesh mesh, Matrix4x4 raylibWorld) => Raylib.DrawMesh(mesh, depthMaterial, raylibWorld);

    /// <summary>Goes back to drawing the frame where it went before, at the screen's size, with
    /// the matrices it had (the 2D pass after the scene relies on them).</summary>
    public static void End((uint Framebuffer, Matrix4x4 Projection, Matrix4x4 ModelView) previous, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        GlFunctions.BindFramebuffer(GlFunctions.Framebuffer, previous.Framebuffer);
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.SetMatrixProjection(previous.Projection);
        Rlgl.SetMatrixModelView(previous.ModelView);
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        if (!Available) return;
        Rlgl.UnloadFramebuffer(framebuffer);
        Rlgl.UnloadTexture(depth.Id);
        Raylib.UnloadShader(depthShader);
    }
}
