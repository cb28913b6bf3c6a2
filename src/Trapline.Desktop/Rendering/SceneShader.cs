using System.Numerics;
using Raylib_cs;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// A loaded shader and the raylib material that draws with it. Callers look their uniforms up once with
/// <see cref="Location"/> and keep the numbers, so a frame never asks the driver for a name.
/// </summary>
internal sealed unsafe class SceneShader : IDisposable
{
    private readonly Texture2D defaultTexture;
    private Material material;

    public SceneShader(string fragmentSource)
        : this(ShaderSources.Vertex, fragmentSource)
    {
    }

    private SceneShader(string vertexSource, string fragmentSource)
    {
        var shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        material = Raylib.LoadMaterialDefault();
        defaultTexture = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        if (Raylib.IsShaderValid(shader)) material.Shader = shader;
        IsValid = Raylib.IsShaderValid(shader);
    }

    /// <summary>
    /// A shader for <see cref="InstanceBuffer.Draw"/>: <see cref="ShaderSources.InstancedVertex"/> with
    /// <paramref name="fragmentSource"/>, its per-instance transform where raylib looks for it.
    /// </summary>
    public static SceneShader Instanced(string fragmentSource)
    {
        var instanced = new SceneShader(ShaderSources.InstancedVertex, fragmentSource);
        if (!instanced.IsValid) return instanced;
        int location = Raylib.GetShaderLocationAttrib(instanced.material.Shader, "instanceTransform");
        // The instance buffer feeds the transforms to the attribute in the MatrixModel slot.
        instanced.material.Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = location;
        instanced.IsValid = location >= 0;
        return instanced;
    }

    /// <summary>False when the driver rejected the program; the material then draws with raylib's default shader.</summary>
    public bool IsValid { get; private set; }

    public Material Material => material;

    /// <summary>raylib's 1 × 1 white texture, for meshes without a texture of their own.</summary>
    public Texture2D White => defaultTexture;

    /// <summary>Where the uniform <paramref name="name"/> lives; -1 when the program lacks it (setting it then does nothing).</summary>
    public int Location(string name) => IsValid ? Raylib.GetShaderLocation(material.Shader, name) : -1;

    public void SetFloat(int location, float value) => Set(location, value, ShaderUniformDataType.Float);

    public void SetVector2(int location, Vector2 value) => Set(location, value, ShaderUniformDataType.Vec2);

    public void SetVector3(int location, Vector3 value) => Set(location, value, ShaderUniformDataType.Vec3);

    public void SetVector4(int location, Vector4 value) => Set(location, value, ShaderUniformDataType.Vec4);

    /// <summary>Draws <paramref name="mesh"/> with a texture and colour; <paramref name="raylibTransform"/> is already transposed.</summary>
    public void Draw(Raylib_cs.Mesh mesh, Texture2D texture, Raylib_cs.Color color, Matrix4x4 raylibTransform)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        Raylib.DrawMesh(mesh, material, raylibTransform);
    }

    public void Dispose()
    {
        // UnloadMaterial also unloads the map textures; those belong to the texture cache.
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = defaultTexture;
        Raylib.UnloadMaterial(material);
        material = default;
    }

    private void Set<T>(int location, T value, ShaderUniformDataType type) where T : unmanaged
    {
        if (location >= 0) Raylib.SetShaderValue(material.Shader, location, value, type);
    }
}
