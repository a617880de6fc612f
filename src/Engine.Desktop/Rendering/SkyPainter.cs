using System.Numerics;
using Raylib_cs;
using TrainGame.Engine.Rendering;
using EColor = TrainGame.Engine.Rendering.Color;

namespace TrainGame.Engine.Desktop.Rendering;

/// <summary>
/// Paints the sky behind the scene: a full-screen quad whose shader turns each pixel into a
/// view ray and blends horizon into zenith by the ray's height, so the horizon stays level
/// whatever the camera's pitch and roll; over it the sun or moon disc with its glow, clouds and
/// stars. Exposure scales the brightness. Drawn after the opaque scene with the depth test on, it
/// fills only the pixels left. Stars, the disc and clouds are compiled in only for the variants
/// of the shader that show them (<see cref="SkyFeatures"/>), since a software renderer pays per
/// pixel for code that a uniform turns off. Without the shader a plain vertical gradient stands
/// in first.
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

    // Clouds are value noise on a plane above the viewer, seen along the pixel's ray; stars are
    // hashed cells of the ray's direction; the disc and its glow follow the sun's direction.
    const string FragmentBody = """
        uniform vec3 zenith;
        uniform vec3 horizon;
        uniform vec3 camRight;
        uniform vec3 camUp;
        uniform vec3 camForward;
        uniform vec2 screenSize;
        uniform float tanHalfFov;
        uniform float aspect;
        uniform vec3 sunDir;
        uniform vec4 disc;
        uniform float cloudCover;
        uniform vec3 cloudColor;
        uniform float stars;
        out vec4 finalColor;
        float hash(vec2 p) { return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453); }
        float noise(vec2 p)
        {
            vec2 i = floor(p), f = fract(p);
            vec2 u = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash(i), hash(i + vec2(1, 0)), u.x), mix(hash(i + vec2(0, 1)), hash(i + vec2(1, 1)), u.x), u.y);
        }
        void main()
        {
            vec2 ndc = gl_FragCoord.xy / screenSize * 2.0 - 1.0;
            vec3 ray = normalize(camForward + camRight * (ndc.x * tanHalfFov * aspect) + camUp * (ndc.y * tanHalfFov));
            float height = ray.y;
            vec3 color = height >= 0.0
                ? mix(horizon, zenith, pow(height, 0.55))
                : horizon * (1.0 - 0.25 * pow(-height, 0.7));
            if (height > 0.0)
            {
            #ifdef STARS
                {
                    vec2 cell = floor(vec2(atan(ray.z, ray.x), asin(height)) * 180.0);
                    float star = step(0.996, hash(cell)) * smoothstep(0.05, 0.3, height);
                    color += vec3(star * stars * (0.6 + 0.4 * hash(cell + 7.0)));
                }
            #endif
                float toSun = dot(ray, sunDir);
            #ifdef DISC
                color += disc.rgb * disc.a * (smoothstep(0.9994, 0.9997, toSun) + 0.35 * pow(max(toSun, 0.0), 24.0));
            #endif
            #ifdef CLOUDS
                {
                    vec2 uv = ray.xz / (height + 0.12) * 1.4;
                    float n = noise(uv) * 0.55 + noise(uv * 2.3 + 4.1) * 0.3 + noise(uv * 5.1 + 9.7) * 0.15;
                    float cloud = smoothstep(1.0 - cloudCover, 1.15 - cloudCover * 0.7, n) * smoothstep(0.0, 0.18, height);
                    vec3 lit = cloudColor * (0.85 + 0.25 * max(toSun, 0.0));
                    color = mix(color, lit, cloud * 0.85);
                }
            #endif
            }
            finalColor = vec4(color, 1.0);
        }
        """;

    /// <summary>The fragment shader with <paramref name="features"/> compiled in.</summary>
    static string Fragment(SkyFeatures features) => ShaderCompiler.WithDefines(FragmentBody,
        (features.HasFlag(SkyFeatures.Stars), "STARS"), (features.HasFlag(SkyFeatures.Disc), "DISC"), (features.HasFlag(SkyFeatures.Clouds), "CLOUDS"));

    /// <summary>One compiled variant and where its uniforms live.</summary>
    sealed class Program(Shader shader)
    {
        public readonly Shader Shader = shader;
        public readonly int Zenith = Raylib.GetShaderLocation(shader, "zenith"), Horizon = Raylib.GetShaderLocation(shader, "horizon"),
            CamRight = Raylib.GetShaderLocation(shader, "camRight"), CamUp = Raylib.GetShaderLocation(shader, "camUp"),
            CamForward = Raylib.GetShaderLocation(shader, "camForward"), ScreenSize = Raylib.GetShaderLocation(shader, "screenSize"),
            TanHalfFov = Raylib.GetShaderLocation(shader, "tanHalfFov"), Aspect = Raylib.GetShaderLocation(shader, "aspect"),
            SunDir = Raylib.GetShaderLocation(shader, "sunDir"), Disc = Raylib.GetShaderLocation(shader, "disc"),
            CloudCover = Raylib.GetShaderLocation(shader, "cloudCover"), CloudColor = Raylib.GetShaderLocation(shader, "cloudColor"),
            Stars = Raylib.GetShaderLocation(shader, "stars");

        public static Program? Compile(SkyFeatures features) =>
            ShaderCompiler.TryCompile(Vertex, Fragment(features), out var shader) ? new Program(shader) : null;
    }

    /// <summary>Each variant, indexed by its features; the full one draws every sky, so it stands
    /// in for any other the driver refuses.</summary>
    readonly Program?[] programs = new Program?[(int)SkyFeatures.All + 1];
    readonly bool valid;

    public SkyPainter()
    {
        programs[(int)SkyFeatures.All] = Program.Compile(SkyFeatures.All);
        valid = programs[(int)SkyFeatures.All] is not null;
        if (!valid) return;
        for (var features = SkyFeatures.None; features < SkyFeatures.All; features++) programs[(int)features] = Program.Compile(features);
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
    public void PaintBehind(SkyState sky, SkyDetail detail, in ViewSetup view)
    {
        float exposure = Math.Max(sky.Exposure, 0f);
        var top = sky.Zenith * exposure;
        var bottom = sky.Horizon * exposure;
        float starLight = Math.Clamp(detail.Stars, 0f, 1f), cover = Math.Clamp(detail.CloudCover, 0f, 1f);
        var features = (starLight > 0 ? SkyFeatures.Stars : 0) | (detail.Disc.A > 0 ? SkyFeatures.Disc : 0) | (cover > 0 ? SkyFeatures.Clouds : 0);
        var p = programs[(int)features] ?? programs[(int)SkyFeatures.All]!;
        var shader = p.Shader;
        Raylib.SetShaderValue(shader, p.Zenith, Rgb(top), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, p.Horizon, Rgb(bottom), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, p.CamRight, view.Right, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, p.CamUp, view.Up, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, p.CamForward, view.Forward, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, p.ScreenSize, new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, p.TanHalfFov, view.TanHalfFov, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, p.Aspect, view.Aspect, ShaderUniformDataType.Float);
        var toSun = detail.SunDirection.LengthSquared() > 0 ? Vector3.Normalize(detail.SunDirection) : Vector3.UnitY;
        Raylib.SetShaderValue(shader, p.SunDir, toSun, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, p.Disc, new Vector4(detail.Disc.R, detail.Disc.G, detail.Disc.B, detail.Disc.A), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, p.CloudCover, cover, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, p.CloudColor, Rgb(detail.CloudColor * exposure), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, p.Stars, starLight, ShaderUniformDataType.Float);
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
        foreach (var program in programs)
            if (program is not null) Raylib.UnloadShader(program.Shader);
    }
}

/// <summary>What a variant of the sky's shader draws over its gradient.</summary>
[Flags]
enum SkyFeatures
{
    None = 0,
    Stars = 1,
    /// <summary>The sun or moon disc and its glow.</summary>
    Disc = 2,
    Clouds = 4,
    All = Stars | Disc | Clouds,
}
