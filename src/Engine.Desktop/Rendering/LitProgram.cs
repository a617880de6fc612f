using Raylib_cs;

namespace TrainGame.Engine.Desktop.Rendering;

/// <summary>
/// One compiled variant of the scene shader (<see cref="LitFeatures"/>), where its uniforms live,
/// and what was last uploaded to it: uniforms belong to a program, so each variant is brought up
/// to date with the frame's values the first time it draws in a frame.
/// </summary>
sealed class LitProgram
{
    LitProgram(Shader shader, LitFeatures features)
    {
        Shader = shader;
        Features = features;
        unsafe
        {
            shader.Locs[(int)ShaderLocationIndex.ColorSpecular] = Raylib.GetShaderLocation(shader, "emission");
            // The shadow map rides in the occlusion slot, which raylib binds with each draw.
            shader.Locs[(int)ShaderLocationIndex.MapOcclusion] = Raylib.GetShaderLocation(shader, "shadowMap");
        }
        ViewPos = Raylib.GetShaderLocation(shader, "viewPos");
        Ambient = Raylib.GetShaderLocation(shader, "ambient");
        SunDirection = Raylib.GetShaderLocation(shader, "sunDirection");
        SunColor = Raylib.GetShaderLocation(shader, "sunColor");
        PointCount = Raylib.GetShaderLocation(shader, "pointCount");
        PointPosition = Raylib.GetShaderLocation(shader, "pointPosition");
        PointColor = Raylib.GetShaderLocation(shader, "pointColor");
        PointRange = Raylib.GetShaderLocation(shader, "pointRange");
        PointDirection = Raylib.GetShaderLocation(shader, "pointDirection");
        PointCone = Raylib.GetShaderLocation(shader, "pointCone");
        FogColor = Raylib.GetShaderLocation(shader, "fogColor");
        FogStart = Raylib.GetShaderLocation(shader, "fogStart");
        FogDensity = Raylib.GetShaderLocation(shader, "fogDensity");
        HazeColor = Raylib.GetShaderLocation(shader, "hazeColor");
        Haze = Raylib.GetShaderLocation(shader, "haze");
        ShadowMatrix = Raylib.GetShaderLocation(shader, "shadowMatrix");
        ShadowStrength = Raylib.GetShaderLocation(shader, "shadowStrength");
    }

    /// <summary>The variant compiled, or null when the driver refuses it.</summary>
    public static LitProgram? Compile(LitFeatures features) =>
        ShaderCompiler.TryCompile(LitShaderSource.Vertex, LitShaderSource.Fragment(features), out var shader) ? new LitProgram(shader, features) : null;

    public Shader Shader { get; }
    public LitFeatures Features { get; }

    public int ViewPos { get; }
    public int Ambient { get; }
    public int SunDirection { get; }
    public int SunColor { get; }
    public int PointCount { get; }
    public int PointPosition { get; }
    public int PointColor { get; }
    public int PointRange { get; }
    public int PointDirection { get; }
    public int PointCone { get; }
    public int FogColor { get; }
    public int FogStart { get; }
    public int FogDensity { get; }
    public int HazeColor { get; }
    public int Haze { get; }
    public int ShadowMatrix { get; }
    public int ShadowStrength { get; }

    /// <summary>The frame whose values the program holds.</summary>
    public int UploadedFrame { get; set; } = -1;

    /// <summary>Which of the frame's lamps the program holds (a bit per lamp); −1 for none yet.</summary>
    public int UploadedLamps { get; set; } = -1;

    public void Unload() => Raylib.UnloadShader(Shader);
}
