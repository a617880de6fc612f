using System.Numerics;
using Raylib_cs;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Rendering;
using EMaterial = TrainGame.Engine.Rendering.Material;

namespace TrainGame.Engine.Desktop.Rendering;

/// <summary>
/// The scene shader, its uniforms and the one raylib material every mesh is drawn with. Each
/// draw gets the variant that computes only what reaches it (<see cref="LitFeatures"/>): the lamp
/// loop only where a lamp reaches, the shadow lookup only in frames with a shadow map, fog only
/// with fog on. Every variant is compiled when the renderer starts. When the shader does not
/// compile, raylib's default shader stands in (flat colours, no lights or fog) and the reason is
/// logged once.
/// </summary>
sealed class LitShader : IDisposable
{
    Raylib_cs.Material material;
    readonly LitProgram?[] programs = new LitProgram?[(int)LitFeatures.All + 1];
    readonly Vector3[] pointPositions = new Vector3[LitShaderSource.MaxPointLights];
    readonly Vector3[] pointColors = new Vector3[LitShaderSource.MaxPointLights];
    readonly float[] pointRanges = new float[LitShaderSource.MaxPointLights];
    readonly Vector3[] pointDirections = new Vector3[LitShaderSource.MaxPointLights];
    readonly Vector2[] pointCones = new Vector2[LitShaderSource.MaxPointLights];

    /// <summary>Cosine limits that light every direction: the beam term is 1 for any angle.</summary>
    static readonly Vector2 AllRound = new(-2f, -1f);

    readonly List<PointLightData> lights = new(LitShaderSource.MaxPointLights);

    // The frame's values, uploaded to each variant the first time it draws after they change.
    Vector3 viewPosition, ambientLight, sunDirection, sunLight, fogColour, hazeColour;
    float fogStart, fogDensity, shadowStrength;
    Vector2 hazeRange;
    bool fogOn;
    Matrix4x4 shadowMatrix;
    int stamp, lampMask;

    public LitShader(Log log)
    {
        material = Raylib.LoadMaterialDefault();
        var full = LitProgram.Compile(LitFeatures.All);
        IsLit = full is not null;
        if (full is null)
        {
            log.Warning("scene shader did not compile; drawing without lights and fog");
            return;
        }
        programs[(int)LitFeatures.All] = full;
        for (var features = LitFeatures.None; features < LitFeatures.All; features++)
        {
            programs[(int)features] = LitProgram.Compile(features);
            // The full variant draws every case the same, only at a higher cost.
            if (programs[(int)features] is null) log.Warning($"scene shader variant {features} did not compile; the full one stands in");
        }
        material.Shader = full.Shader;
    }

    /// <summary>False when the fallback shader is in use.</summary>
    public bool IsLit { get; }

    public Raylib_cs.Material Material => material;

    /// <summary>Keeps the per-frame values (camera, ambient, sun, fog, haze) and the frame's
    /// point lights for <see cref="UseLightsNear"/>, and makes the variant that every lamp
    /// reaches current.</summary>
    public void SetFrame(RenderFrame frame, in ViewSetup view, in DistanceHaze distanceHaze)
    {
        if (!IsLit) return;
        stamp++;
        viewPosition = view.Position;
        ambientLight = Rgb(frame.Ambient, 1f);
        var sun = frame.Sun;
        sunDirection = sun.Direction.LengthSquared() > 1e-12f ? Vector3.Normalize(sun.Direction) : -Vector3.UnitY;
        sunLight = sun.Enabled ? Rgb(sun.Color, sun.Intensity) : Vector3.Zero;
        lights.Clear();
        for (int i = 0; i < frame.PointLights.Count && i < LitShaderSource.MaxPointLights; i++) lights.Add(frame.PointLights[i]);
        var fog = frame.Fog;
        fogOn = fog.Enabled && fog.Density > 0;
        fogColour = Rgb(fog.Color, 1f);
        fogStart = fog.Start;
        fogDensity = fogOn ? fog.Density : 0f;
        hazeColour = Rgb(distanceHaze.Color, 1f);
        hazeRange = new Vector2(distanceHaze.Start, distanceHaze.End);
        UseLightsNear(Vector3.Zero, float.PositiveInfinity);
    }

    /// <summary>Lets the sun's light be shadowed through <paramref name="map"/> for this frame, by
    /// <paramref name="strength"/> (0 turns shadows off).</summary>
    public unsafe void SetShadows(ShadowMap? map, float strength)
    {
        if (!IsLit) return;
        bool on = map is { Available: true } && strength > 0;
        stamp++;
        material.Maps[(int)MaterialMapIndex.Occlusion].Texture = on ? map!.Texture : default;
        shadowStrength = on ? strength : 0f;
        if (on) shadowMatrix = Matrix4x4.Transpose(map!.WorldToMap);
        Select(lampMask);
    }

    /// <summary>Hands the shader only the frame's point and spot lights that can reach a draw
    /// bounded by the sphere at <paramref name="center"/>: a lamp out of range (or a beam facing
    /// away) then costs that draw nothing per pixel, and a draw no lamp reaches is drawn by a
    /// variant without the lamp loop. Uploads only when the set changes.</summary>
    public void UseLightsNear(Vector3 center, float radius)
    {
        if (!IsLit) return;
        int mask = 0;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            float reach = light.Range + radius;
            if (Vector3.DistanceSquared(light.Position, center) > reach * reach) continue;
            if (!light.Cone.MayReach(light.Position, center, radius)) continue;
            mask |= 1 << i;
        }
        Select(mask);
    }

    /// <summary>Makes current the variant for the lamps in <paramref name="mask"/> and the frame's
    /// shadows and fog, bringing its uniforms up to date.</summary>
    void Select(int mask)
    {
        lampMask = mask;
        var features = (mask != 0 ? LitFeatures.Lamps : 0) | (shadowStrength > 0 ? LitFeatures.Shadows : 0) | (fogOn ? LitFeatures.Fog : 0);
        var program = programs[(int)features] ?? programs[(int)LitFeatures.All]!;
        if (program.UploadedFrame != stamp) UploadFrame(program);
        if (Has(program, LitFeatures.Lamps) && program.UploadedLamps != mask) UploadLamps(program, mask);
        material.Shader = program.Shader;
    }

    void UploadFrame(LitProgram p)
    {
        var s = p.Shader;
        Raylib.SetShaderValue(s, p.ViewPos, viewPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, p.Ambient, ambientLight, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, p.SunDirection, sunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, p.SunColor, sunLight, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, p.HazeColor, hazeColour, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, p.Haze, hazeRange, ShaderUniformDataType.Vec2);
        if (Has(p, LitFeatures.Fog))
        {
            Raylib.SetShaderValue(s, p.FogColor, fogColour, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, p.FogStart, fogStart, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(s, p.FogDensity, fogDensity, ShaderUniformDataType.Float);
        }
        if (Has(p, LitFeatures.Shadows))
        {
            Raylib.SetShaderValue(s, p.ShadowStrength, shadowStrength, ShaderUniformDataType.Float);
            if (shadowStrength > 0) Raylib.SetShaderValueMatrix(s, p.ShadowMatrix, shadowMatrix);
        }
        p.UploadedFrame = stamp;
        p.UploadedLamps = -1;
    }

    void UploadLamps(LitProgram p, int mask)
    {
        p.UploadedLamps = mask;
        int count = 0;
        for (int i = 0; i < lights.Count; i++)
        {
            if ((mask & (1 << i)) == 0) continue;
            var light = lights[i];
            pointPositions[count] = light.Position;
            pointColors[count] = Rgb(light.Color, light.Intensity);
            pointRanges[count] = light.Range;
            pointDirections[count] = light.Cone.IsSpot ? light.Cone.Direction : Vector3.UnitY;
            pointCones[count] = light.Cone.IsSpot ? new Vector2(light.Cone.CosOuter, MathF.Max(light.Cone.CosInner, light.Cone.CosOuter + 1e-4f)) : AllRound;
            count++;
        }
        var s = p.Shader;
        Raylib.SetShaderValue(s, p.PointCount, count, ShaderUniformDataType.Int);
        if (count == 0) return;
        Raylib.SetShaderValueV(s, p.PointPosition, pointPositions, ShaderUniformDataType.Vec3, count);
        Raylib.SetShaderValueV(s, p.PointColor, pointColors, ShaderUniformDataType.Vec3, count);
        Raylib.SetShaderValueV(s, p.PointRange, pointRanges, ShaderUniformDataType.Float, count);
        Raylib.SetShaderValueV(s, p.PointDirection, pointDirections, ShaderUniformDataType.Vec3, count);
        Raylib.SetShaderValueV(s, p.PointCone, pointCones, ShaderUniformDataType.Vec2, count);
    }

    /// <summary>Puts a material's colour and emission into the raylib material for the next draw;
    /// <paramref name="alpha"/> scales its opacity (a stand-in shadow fading with the sun).</summary>
    public unsafe void Use(EMaterial m, float alpha = 1f)
    {
        material.Maps[(int)MaterialMapIndex.Diffuse].Color = (alpha < 1f ? m.Color.WithAlpha(m.Color.A * alpha) : m.Color).ToRaylib();
        var e = m.Emission;
        material.Maps[(int)MaterialMapIndex.Specular].Color =
            new Raylib_cs.Color(TrainGame.Engine.Rendering.Color.ToByte(e.R), TrainGame.Engine.Rendering.Color.ToByte(e.G), TrainGame.Engine.Rendering.Color.ToByte(e.B), (byte)(m.Unlit ? 255 : 0));
    }

    /// <summary>A mask test rather than <see cref="Enum.HasFlag"/>, which boxes in the unoptimised
    /// code a method runs until the JIT recompiles it, and these run for every draw.</summary>
    static bool Has(LitProgram p, LitFeatures feature) => (p.Features & feature) != 0;

    static Vector3 Rgb(TrainGame.Engine.Rendering.Color c, float k) => new(c.R * k, c.G * k, c.B * k);

    /// <summary>Frees the material's maps and every variant (raylib's default shader stays).</summary>
    public unsafe void Dispose()
    {
        material.Maps[(int)MaterialMapIndex.Occlusion].Texture = default; // the shadow map's own
        foreach (var program in programs) program?.Unload();
        material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        Raylib.UnloadMaterial(material);
    }
}
