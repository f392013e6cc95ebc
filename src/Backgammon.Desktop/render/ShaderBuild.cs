using Raylib_cs;

namespace Backgammon.Desktop;

/// <summary>Builds a shader from its GLSL, refusing the default shader the driver hands back when it cannot.</summary>
internal static class ShaderBuild
{
    /// <summary>The shader of <paramref name="vertex"/> and <paramref name="fragment"/>; throws, naming <paramref name="name"/>, when the graphics driver refuses it.</summary>
    public static Shader Load(string vertex, string fragment, string name)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException($"The graphics driver could not build the {name} (OpenGL 3.3 is needed).");
        }

        return shader;
    }
}
