using Raylib_cs;

namespace TrainGame.Engine.Desktop.Rendering;

/// <summary>Compiles a shader program from source. raylib hands back its default shader when a
/// program fails, which draws but ignores every uniform, so that counts as a failure too.</summary>
static class ShaderCompiler
{
    /// <summary>True with the compiled program in <paramref name="shader"/>; false (and nothing
    /// left loaded) when the driver refuses the source.</summary>
    public static bool TryCompile(string vertex, string fragment, out Shader shader)
    {
        shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault()) return true;
        Raylib.UnloadShader(shader);
        shader = default;
        return false;
    }
}
