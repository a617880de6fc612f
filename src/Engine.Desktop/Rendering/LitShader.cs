using System.Numerics;
using Raylib_cs;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Rendering;
using EMaterial = TrainGame.Engine.Rendering.Material;

namespace TrainGame.Engine.Desktop.Rendering;

/// <summary>
/// The scene shader, its uniforms and the one raylib material every mesh is drawn with. When the
/// shader does not compile, raylib's default shader stands in (flat colours, no lights or fog)
/// and the reason is logged once.
/// </summary>
sealed class LitShader : IDisposable
{
    readonly Raylib_cs.Material material;
    readonly int viewPos, ambient, sunDirection, sunColor, pointCount, pointPosition, pointColor, pointRange, pointDirection, pointCone;
    readonly int fogColor, fogStart, fogDensity, hazeColor, haze, shadowMatrix, shadowStrength;
    readonly Vector3[] pointPositions = new Vector3[LitShaderSource.MaxPointLights];
    readonly Vector3[] pointColors = new Vector3[LitShaderSource.MaxPointLights];
    readonly float[] pointRanges = new float[LitShaderSource.MaxPointLights];
    readonly Vector3[] pointDirections = new Vector3[LitShaderSource.MaxPointLights];
    readonly Vector2[] pointCones = new Vector2[LitShaderSource.MaxPointLights];

    /// <summary>Cosine limits that light every direction: the beam term is 1 for any angle.</summary>
    static readonly Vector2 AllRound = new(-2f, -1f);

    readonly List<PointLightData> lights = new(LitShaderSource.MaxPointLights);
    int uploadedMask = -1;

    public unsafe LitShader(Log log)
    {
        material = Raylib.LoadMaterialDefault();
        var shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        IsLit = Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
        if (!IsLit)
        {
            log.Warning("scene shader did not compile; drawing without lights and fog");
            return;
        }
        Shader = shader;
        shader.Locs[(int)ShaderLocationIndex.ColorSpecular] = Raylib.GetShaderLocation(shader, "emission");
        material.Shader = shader;
        viewPos = Raylib.GetShaderLocation(shader, "viewPos");
        ambient = Raylib.GetShaderLocation(shader, "ambient");
        sunDirection = Raylib.GetShaderLocation(shader, "sunDirection");
        sunColor = Raylib.GetShaderLocation(shader, "sunColor");
        pointCount = Raylib.GetShaderLocation(shader, "pointCount");
        pointPosition = Raylib.GetShaderLocation(shader, "pointPosition");
        pointColor = Raylib.GetShaderLocation(shader, "pointColor");
        pointRange = Raylib.GetShaderLocation(shader, "pointRange");
        pointDirection = Raylib.GetShaderLocation(shader, "pointDirection");
        pointCone = Raylib.GetShaderLocation(shader, "pointCone");
        fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        fogStart = Raylib.GetShaderLocation(shader, "fogStart");
        fogDensity = Raylib.GetShaderLocation(shader, "fogDensity");
        hazeColor = Raylib.GetShaderLocation(shader, "hazeColor");
        haze = Raylib.GetShaderLocation(shader, "haze");
        shadowMatrix = Raylib.GetShaderLocation(shader, "shadowMatrix");
        shadowStrength = Raylib.GetShaderLocation(shader, "shadowStrength");
        // The shadow map rides in the occlusion slot, which raylib binds with each draw.
        shader.Locs[(int)ShaderLocationIndex.MapOcclusion] = Raylib.GetShaderLocation(shader, "shadowMap");
    }

    /// <summary>False when the fallback shader is in use.</summary>
    public bool IsLit { get; }

    public Shader Shader { get; }

    public Raylib_cs.Material Material => material;

    /// <summary>Sets the per-frame uniforms (camera, ambient, sun, fog, haze) and keeps the frame's
    /// point lights for <see cref="UseLightsNear"/>.</summary>
    public void SetFrame(RenderFrame frame, in ViewSetup view, in DistanceHaze distanceHaze)
    {
        if (!IsLit) return;
        var s = Shader;
        Raylib.SetShaderValue(s, viewPos, view.Position, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, ambient, Rgb(frame.Ambient, 1f), ShaderUniformDataType.Vec3);
        var sun = frame.Sun;
        var dir = sun.Direction.LengthSquared() > 1e-12f ? Vector3.Normalize(sun.Direction) : -Vector3.UnitY;
        Raylib.SetShaderValue(s, sunDirection, dir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, sunColor, sun.Enabled ? Rgb(sun.Color, sun.Intensity) : Vector3.Zero, ShaderUniformDataType.Vec3);
        lights.Clear();
        for (int i = 0; i < frame.PointLights.Count && i < LitShaderSource.MaxPointLights; i++) lights.Add(frame.PointLights[i]);
        uploadedMask = -1;
        UseLightsNear(Vector3.Zero, float.PositiveInfinity);
        var fog = frame.Fog;
        Raylib.SetShaderValue(s, fogColor, new Vector4(fog.Color.R, fog.Color.G, fog.Color.B, fog.Enabled ? 1 : 0), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(s, fogStart, fog.Start, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(s, fogDensity, Math.Max(fog.Density, 0f), ShaderUniformDataType.Float);
        Raylib.SetShaderValue(s, hazeColor, Rgb(distanceHaze.Color, 1f), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, haze, new Vector2(distanceHaze.Start, distanceHaze.End), ShaderUniformDataType.Vec2);
    }

    /// <summary>Lets the sun's light be shadowed through <paramref name="map"/> for this frame, by
    /// <paramref name="strength"/> (0 turns shadows off).</summary>
    public unsafe void SetShadows(ShadowMap? map, float strength)
    {
        if (!IsLit) return;
        bool on = map is { Available: true } && strength > 0;
        material.Maps[(int)MaterialMapIndex.Occlusion].Texture = on ? map!.Texture : default;
        Raylib.SetShaderValue(Shader, shadowStrength, on ? strength : 0f, ShaderUniformDataType.Float);
        if (on) Raylib.SetShaderValueMatrix(Shader, shadowMatrix, Matrix4x4.Transpose(map!.WorldToMap));
    }

    /// <summary>Hands the shader only the frame's point and spot lights that can reach a draw
    /// bounded by the sphere at <paramref name="center"/>: a lamp out of range (or a beam facing
    /// away) then costs that draw nothing per pixel. Uploads only when the set changes.</summary>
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
        if (mask == uploadedMask) return;
        uploadedMask = mask;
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
        var s = Shader;
        Raylib.SetShaderValue(s, pointCount, count, ShaderUniformDataType.Int);
        if (count == 0) return;
        Raylib.SetShaderValueV(s, pointPosition, pointPositions, ShaderUniformDataType.Vec3, count);
        Raylib.SetShaderValueV(s, pointColor, pointColors, ShaderUniformDataType.Vec3, count);
        Raylib.SetShaderValueV(s, pointRange, pointRanges, ShaderUniformDataType.Float, count);
        Raylib.SetShaderValueV(s, pointDirection, pointDirections, ShaderUniformDataType.Vec3, count);
        Raylib.SetShaderValueV(s, pointCone, pointCones, ShaderUniformDataType.Vec2, count);
    }

    /// <summary>Puts a material's colour and emission into the raylib material for the next draw;
    /// <paramref name="alpha"/> scales its opacity (a stand-in shadow fading with the sun).</summary>
    public unsafe void Use(EMaterial m, float alpha = 1f)
    {
        material.Maps[(int)MaterialMapIndex.Diffuse].Color = (alpha < 1f ? m.Color.WithAlpha(m.Color.A * alpha) : m.Color).ToRaylib();
        var e = m.Emission;
        material.Maps[(int)MaterialMapIndex.Specular].Color =
            new Raylib_cs.Color(ColorBytes.ToByte(e.R), ColorBytes.ToByte(e.G), ColorBytes.ToByte(e.B), (byte)(m.Unlit ? 255 : 0));
    }

    static Vector3 Rgb(TrainGame.Engine.Rendering.Color c, float k) => new(c.R * k, c.G * k, c.B * k);

    /// <summary>Frees the material's maps and the shader (raylib's default one stays).</summary>
    public unsafe void Dispose()
    {
        material.Maps[(int)MaterialMapIndex.Occlusion].Texture = default; // the shadow map's own
        Raylib.UnloadMaterial(material);
    }
}
