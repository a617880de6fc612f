namespace TrainGame.Engine.Desktop.Rendering;

/// <summary>
/// GLSL 330 of the scene shader: one directional light, up to <see cref="MaxPointLights"/> point
/// and spot lights with a smooth range fall-off (a spot's beam fades smoothly from its inner to
/// its outer cone; a point light's cone (−2, −1) takes in every direction), ambient that is a little brighter facing the sky,
/// emission, vertex colour × material colour, and exponential fog beyond a start distance.
/// Everything is computed in our world space. The material's emission arrives in raylib's
/// specular colour slot; its alpha marks an unlit material (no lights, no fog).
/// The lamps, the shadow map and the fog are compiled in only for the variants that use them
/// (<see cref="LitFeatures"/>): a software renderer pays for such code per pixel even where a
/// uniform turns it off (the lamp loop with no lamp, the shadow lookup with no map).
/// </summary>
static class LitShaderSource
{
    public const int MaxPointLights = 8;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The fragment shader with <paramref name="features"/> compiled in.</summary>
    public static string Fragment(LitFeatures features) => ShaderCompiler.WithDefines(FragmentBody,
        (features.HasFlag(LitFeatures.Lamps), "LAMPS"), (features.HasFlag(LitFeatures.Shadows), "SHADOWS"), (features.HasFlag(LitFeatures.Fog), "FOG"));

    const string FragmentBody = """
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec4 emission;
        uniform vec3 viewPos;
        uniform vec3 ambient;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        #ifdef LAMPS
        uniform int pointCount;
        uniform vec3 pointPosition[8];
        uniform vec3 pointColor[8];
        uniform float pointRange[8];
        uniform vec3 pointDirection[8];
        uniform vec2 pointCone[8];
        #endif
        #ifdef FOG
        uniform vec3 fogColor;
        uniform float fogStart;
        uniform float fogDensity;
        #endif
        uniform vec3 hazeColor;
        uniform vec2 haze;
        #ifdef SHADOWS
        uniform sampler2D shadowMap;
        uniform mat4 shadowMatrix;
        uniform float shadowStrength;
        #endif
        out vec4 finalColor;

        // How much of the sun reaches this point: 1 in the open, down to 1 - shadowStrength
        // under a caster; nine taps a texel apart soften the edge.
        float sunlight(vec3 n)
        {
        #ifndef SHADOWS
            return 1.0;
        #else
            vec4 p = shadowMatrix * vec4(fragPosition + n * 0.25, 1.0);
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            vec2 texel = 1.0 / vec2(textureSize(shadowMap, 0));
            float lit = 0.0;
            for (int k = 0; k < 9; k++)
            {
                vec2 offset = vec2(float(k % 3) - 1.0, float(k / 3) - 1.0) * texel;
                lit += p.z - 0.0015 <= texture(shadowMap, p.xy + offset).r ? 1.0 : 0.0;
            }
            return 1.0 - shadowStrength * (1.0 - lit / 9.0);
        #endif
        }

        void main()
        {
            vec4 base = fragColor * colDiffuse;
            if (emission.a > 0.5) { finalColor = base; return; }
            vec3 n = normalize(fragNormal);
            vec3 light = ambient * (0.85 + 0.15 * n.y);
            light += sunColor * (max(dot(n, -sunDirection), 0.0) * sunlight(n));
        #ifdef LAMPS
            for (int i = 0; i < pointCount; i++)
            {
                vec3 toLight = pointPosition[i] - fragPosition;
                float dist = length(toLight);
                vec3 l = toLight / max(dist, 0.0001);
                float fade = clamp(1.0 - dist / max(pointRange[i], 0.001), 0.0, 1.0);
                float beam = smoothstep(pointCone[i].x, pointCone[i].y, dot(-l, pointDirection[i]));
                light += pointColor[i] * (fade * fade * beam) * max(dot(n, l), 0.0);
            }
        #endif
            vec3 color = base.rgb * light + emission.rgb;
            float distance = length(fragPosition - viewPos);
        #ifdef FOG
            color = mix(color, fogColor, 1.0 - exp(-fogDensity * max(distance - fogStart, 0.0)));
        #endif
            if (haze.y > 0.0) color = mix(color, hazeColor, smoothstep(haze.x, haze.y, distance));
            finalColor = vec4(color, base.a);
        }
        """;
}

/// <summary>What a variant of the scene shader computes besides the sun, ambient light, emission
/// and the distance haze.</summary>
[Flags]
enum LitFeatures
{
    None = 0,
    /// <summary>Point and spot lights: for draws that a lamp reaches.</summary>
    Lamps = 1,
    /// <summary>The sun's shadow map: for frames that draw one.</summary>
    Shadows = 2,
    /// <summary>The level's fog: for frames with fog on.</summary>
    Fog = 4,
    All = Lamps | Shadows | Fog,
}
