using Raylib_cs;

namespace TrainGame.Engine.Desktop.Rendering;

/// <summary>Compiles a shader program from source. raylib hands back its default shader when a
/// program fails, which draws but ignores every uniform, so that counts as a failure too.</summary>
static class ShaderCompiler
{
    /// <summary>True with the compiled program in <paramref name="shader"/>; false (and nothing
    /// left loaded) when the driver refuses the source.</summary>
    /// <summary>A GLSL 3.30 source: <paramref name="body"/> after a #define of each name that is
    /// switched on, so one source compiles into variants with only the code they use.</summary>
    public static string WithDefines(string body, params ReadOnlySpan<(bool On, string Name)> defines)
    {
        var source = new System.Text.StringBuilder("#version 330\n");
        foreach (var (on, name) in defines)
            if (on) source.Append("#define ").Append(name).Append('\n');
        return source.Append(body).ToString();
    }

    public static bool TryCompile(string vertex, string fragment, out Shader shader)
    {
        shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault()) return true;
        Raylib.UnloadShader(shader);
        shader = default;
        return false;
    }
}
