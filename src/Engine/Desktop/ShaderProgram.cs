using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// A compiled shader with a Raylib material to draw with it. Instanced programs get their model
/// matrix from the "instanceTransform" attribute. Uniform setters take values, never arrays, so
/// setting them each frame allocates nothing.
/// </summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    Raylib_cs.Material material;

    /// <summary>Compiles a program; each of <paramref name="defines"/> becomes a #define in both stages, right after #version.</summary>
    public ShaderProgram(string vertex, string fragment, bool instanced, params string[] defines)
    {
        Shader = Raylib.LoadShaderFromMemory(WithDefines(vertex, defines), WithDefines(fragment, defines));
        if (instanced)
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        material = Raylib.LoadMaterialDefault();
        material.Shader = Shader;
    }

    public Shader Shader { get; }

    public ref Raylib_cs.Material Material => ref material;

    public bool IsValid => Raylib.IsShaderValid(Shader);

    public int Location(string uniform) => Raylib.GetShaderLocation(Shader, uniform);

    public void Set(int location, float value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);

    public void Set(int location, int value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Int);

    public void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    /// <summary>Sets a uniform array from a kept array (no copy is made).</summary>
    public void SetArray<T>(int location, T[] values, ShaderUniformDataType type) where T : unmanaged =>
        Raylib.SetShaderValueV(Shader, location, values, type, values.Length);

    /// <summary>Sets a matrix given in Raylib's (column-vector) form.</summary>
    public void Set(int location, Matrix4x4 value) => Raylib.SetShaderValueMatrix(Shader, location, value);

    /// <summary>The texture and colour the next draw uses for its main map.</summary>
    public void SetMainMap(Raylib_cs.Texture2D texture, Raylib_cs.Color color)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
    }

    /// <summary>A second texture (bound to "texture1"), or none with id 0.</summary>
    public void SetSecondMap(Raylib_cs.Texture2D texture) => material.Maps[(int)MaterialMapIndex.Metalness].Texture = texture;

    static string WithDefines(string source, string[] defines)
    {
        if (defines.Length == 0) return source;
        int lineEnd = source.IndexOf('\n') + 1;
        return string.Concat(source.AsSpan(0, lineEnd), string.Concat(defines.Select(d => $"#define {d}\n")), source.AsSpan(lineEnd));
    }

    public void Dispose()
    {
        // UnloadMaterial would also unload the textures last set on the maps, which the cache owns.
        Raylib.MemFree(material.Maps);
        Raylib.UnloadShader(Shader);
    }
}
