using System.Numerics;
using Raylib_cs;
using TrainGame.Engine.Rendering;
using EColor = TrainGame.Engine.Rendering.Color;

namespace TrainGame.Engine.Desktop.Rendering;

/// <summary>
/// Paints the gradient sky behind the scene: a full-screen quad whose shader turns each
/// pixel into a view ray and blends horizon into zenith by the ray's height, so the horizon
/// stays level whatever the camera's pitch and roll. Exposure scales the brightness. Without
/// the shader a plain vertical gradient stands in.
/// </summary>
sealed class SkyPainter : IDisposable
{
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        // A full-screen quad given in clip space, just in front of the far plane: drawn after the
        // opaque scene with the depth test on, it fills only the pixels nothing else covered.
        void main() { gl_Position = vec4(vertexPosition.xy, 0.999999, 1.0); }
        """;

    const string Fragment = """
        #version 330
        uniform vec3 zenith;
        uniform vec3 horizon;
        uniform vec3 camRight;
        uniform vec3 camUp;
        uniform vec3 camForward;
        uniform vec2 screenSize;
        uniform float tanHalfFov;
        uniform float aspect;
        out vec4 finalColor;
        void main()
        {
            vec2 ndc = gl_FragCoord.xy / screenSize * 2.0 - 1.0;
            vec3 ray = normalize(camForward + camRight * (ndc.x * tanHalfFov * aspect) + camUp * (ndc.y * tanHalfFov));
            float height = ray.y;
            vec3 color = height >= 0.0
                ? mix(horizon, zenith, pow(height, 0.55))
                : horizon * (1.0 - 0.25 * pow(-height, 0.7));
            finalColor = vec4(color, 1.0);
        }
        """;

    readonly Shader shader;
    readonly bool valid;
    readonly int zenith, horizon, camRight, camUp, camForward, screenSize, tanHalfFov, aspect;

    public SkyPainter()
    {
        shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        valid = Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
        if (!valid) return;
        zenith = Raylib.GetShaderLocation(shader, "zenith");
        horizon = Raylib.GetShaderLocation(shader, "horizon");
        camRight = Raylib.GetShaderLocation(shader, "camRight");
        camUp = Raylib.GetShaderLocation(shader, "camUp");
        camForward = Raylib.GetShaderLocation(shader, "camForward");
        screenSize = Raylib.GetShaderLocation(shader, "screenSize");
        tanHalfFov = Raylib.GetShaderLocation(shader, "tanHalfFov");
        aspect = Raylib.GetShaderLocation(shader, "aspect");
    }

    /// <summary>True when the sky can be drawn behind the finished opaque scene; otherwise
    /// <see cref="PaintFlat"/> fills the screen before it.</summary>
    public bool CanPaintBehind => valid;

    /// <summary>Without the shader: a plain vertical gradient over the screen, before the 3D pass.</summary>
    public static void PaintFlat(SkyState sky, int width, int height)
    {
        float exposure = Math.Max(sky.Exposure, 0f);
        Raylib.DrawRectangleGradientV(0, 0, width, height, Opaque(sky.Zenith * exposure), Opaque(sky.Horizon * exposure));
    }

    /// <summary>Fills the pixels the opaque scene left with the sky; call inside the 3D pass
    /// after the opaque draws. Depth is tested but not written, so transparent draws after it
    /// blend over the sky.</summary>
    public void PaintBehind(SkyState sky, in ViewSetup view)
    {
        float exposure = Math.Max(sky.Exposure, 0f);
        var top = sky.Zenith * exposure;
        var bottom = sky.Horizon * exposure;
        Raylib.SetShaderValue(shader, zenith, Rgb(top), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, horizon, Rgb(bottom), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, camRight, view.Right, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, camUp, view.Up, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, camForward, view.Forward, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, screenSize, new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, tanHalfFov, view.TanHalfFov, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, aspect, view.Aspect, ShaderUniformDataType.Float);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Raylib.BeginShaderMode(shader);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Vertex3f(-1, -1, 0);
        Rlgl.Vertex3f(1, -1, 0);
        Rlgl.Vertex3f(1, 1, 0);
        Rlgl.Vertex3f(-1, 1, 0);
        Rlgl.End();
        Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    static Vector3 Rgb(EColor c) => new(Math.Min(c.R, 1f), Math.Min(c.G, 1f), Math.Min(c.B, 1f));

    static Raylib_cs.Color Opaque(EColor c) => c.WithAlpha(1f).ToRaylib();

    public void Dispose()
    {
        if (valid) Raylib.UnloadShader(shader);
    }
}
