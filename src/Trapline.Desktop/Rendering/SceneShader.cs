using System.Numerics;
using Raylib_cs;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// A loaded shader and the raylib material that draws with it. Callers look their uniforms up once with
/// <see cref="Location"/> and keep the numbers, so a frame never asks the driver for a name.
/// </summary>
/// <remarks>
/// Each shader is built twice: as written, and with the dimming of a veil folded into it (<see cref="FoldedVeils"/>),
/// which <see cref="SetVeil"/> switches to. A software renderer pays for every instruction at every pixel, so frames
/// without a veil run the program without it. The second build is made later (<see cref="BuildUnderVeil"/>), so it
/// does not hold up the first frame.
/// </remarks>
internal sealed unsafe class SceneShader : IDisposable
{
    private readonly Texture2D defaultTexture;
    private readonly List<(string Name, int Plain, int UnderVeil)> uniforms = [];
    private readonly string? vertexSource;
    private readonly string fragmentSource;
    private bool instanced;
    private bool underVeilBuilt;
    private int veilAlpha = -1;
    private int veilColor = -1;
    private Material material;
    private Shader plain;
    private Shader underVeil;

    public SceneShader(string fragmentSource)
        : this(ShaderSources.Vertex, fragmentSource)
    {
    }

    private SceneShader(string? vertexSource, string fragmentSource, bool raylibsOwn = false)
    {
        this.vertexSource = vertexSource;
        this.fragmentSource = fragmentSource;
        material = Raylib.LoadMaterialDefault();
        defaultTexture = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        if (raylibsOwn)
        {
            plain = material.Shader;
            IsValid = true;
            return;
        }
        var shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        IsValid = Raylib.IsShaderValid(shader);
        if (IsValid) material.Shader = plain = shader;
    }

    /// <summary>
    /// raylib's default shader, whose shading <paramref name="fragmentSource"/> repeats, for meshes with a colour per
    /// corner; <paramref name="fragmentSource"/> (with raylib's default vertex shader) is built only to fold a veil in.
    /// </summary>
    public static SceneShader RaylibDefault(string fragmentSource) => new(null, fragmentSource, raylibsOwn: true);

    /// <summary>
    /// A shader for <see cref="InstanceBuffer.Draw"/>: <see cref="ShaderSources.InstancedVertex"/> with
    /// <paramref name="fragmentSource"/>, its per-instance transform where raylib looks for it.
    /// </summary>
    public static SceneShader Instanced(string fragmentSource)
    {
        var instanced = new SceneShader(ShaderSources.InstancedVertex, fragmentSource);
        if (!instanced.IsValid) return instanced;
        // The instance buffer feeds the transforms to the attribute in the MatrixModel slot.
        instanced.IsValid = PointMatrixModelAtInstances(instanced.plain);
        instanced.instanced = true;
        return instanced;
    }

    /// <summary>Whether <see cref="BuildUnderVeil"/> still has a program to build.</summary>
    public bool UnderVeilPending => IsValid && !underVeilBuilt;

    /// <summary>
    /// Builds the program with the veil folded in, once; until then (and if the driver rejects it) no veil is folded
    /// into this shader.
    /// </summary>
    public void BuildUnderVeil()
    {
        if (!UnderVeilPending) return;
        underVeilBuilt = true;
        var dimmed = Raylib.LoadShaderFromMemory(vertexSource, ShaderSources.UnderVeil(fragmentSource));
        if (!Raylib.IsShaderValid(dimmed)) return;
        if (instanced && !PointMatrixModelAtInstances(dimmed))
        {
            Raylib.UnloadShader(dimmed);
            return;
        }
        underVeil = dimmed;
        veilAlpha = Raylib.GetShaderLocation(underVeil, "veilAlpha");
        veilColor = Raylib.GetShaderLocation(underVeil, "veilColor");
        for (int i = 0; i < uniforms.Count; i++)
            uniforms[i] = uniforms[i] with { UnderVeil = Raylib.GetShaderLocation(underVeil, uniforms[i].Name) };
    }

    /// <summary>False when the driver rejected the program; the material then draws with raylib's default shader.</summary>
    public bool IsValid { get; private set; }

    /// <summary>Whether a veil can be folded into the shader (<see cref="SetVeil"/>), rather than drawn over it.</summary>
    public bool CanDim => IsValid && underVeil.Id != 0 && veilAlpha >= 0 && veilColor >= 0;

    /// <summary>The material to draw with: its shader is the program the current veil needs.</summary>
    public Material Material => material;

    /// <summary>raylib's 1 × 1 white texture, for meshes without a texture of their own.</summary>
    public Texture2D White => defaultTexture;

    /// <summary>
    /// A handle to the uniform <paramref name="name"/> in both programs; -1 when the shader lacks it (setting it then
    /// does nothing). Values are set on both, so the program under a veil has them whenever it is switched to.
    /// </summary>
    public int Location(string name)
    {
        int inPlain = IsValid ? Raylib.GetShaderLocation(plain, name) : -1;
        if (inPlain < 0) return -1;
        uniforms.Add((name, inPlain, underVeil.Id != 0 ? Raylib.GetShaderLocation(underVeil, name) : -1));
        return uniforms.Count - 1;
    }

    public void SetFloat(int location, float value) => Set(location, value, ShaderUniformDataType.Float);

    public void SetVector2(int location, Vector2 value) => Set(location, value, ShaderUniformDataType.Vec2);

    public void SetVector3(int location, Vector3 value) => Set(location, value, ShaderUniformDataType.Vec3);

    public void SetVector4(int location, Vector4 value) => Set(location, value, ShaderUniformDataType.Vec4);

    /// <summary>
    /// Dims what the shader draws from now on as <paramref name="dimming"/> would (<see cref="Dimming.None"/>: not at
    /// all, with the plain program).
    /// </summary>
    public void SetVeil(Dimming dimming)
    {
        if (!CanDim) return;
        material.Shader = dimming.IsActive ? underVeil : plain;
        if (!dimming.IsActive) return;
        Raylib.SetShaderValue(underVeil, veilAlpha, dimming.Alpha, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(underVeil, veilColor, dimming.Color, ShaderUniformDataType.Vec3);
    }

    /// <summary>Draws <paramref name="mesh"/> with a texture and colour; <paramref name="raylibTransform"/> is already transposed.</summary>
    public void Draw(Raylib_cs.Mesh mesh, Texture2D texture, Raylib_cs.Color color, Matrix4x4 raylibTransform)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        Raylib.DrawMesh(mesh, material, raylibTransform);
    }

    public void Dispose()
    {
        // UnloadMaterial also unloads the map textures; those belong to the texture cache. It unloads the shader it
        // holds, so the other program is unloaded here.
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = defaultTexture;
        if (IsValid) material.Shader = plain;
        if (underVeil.Id != 0) Raylib.UnloadShader(underVeil);
        Raylib.UnloadMaterial(material);
        material = default;
        plain = underVeil = default;
    }

    private static bool PointMatrixModelAtInstances(Shader shader)
    {
        int location = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = location;
        return location >= 0;
    }

    private void Set<T>(int location, T value, ShaderUniformDataType type) where T : unmanaged
    {
        if (location < 0) return;
        var (_, inPlain, inDimmed) = uniforms[location];
        if (inPlain >= 0) Raylib.SetShaderValue(plain, inPlain, value, type);
        if (inDimmed >= 0) Raylib.SetShaderValue(underVeil, inDimmed, value, type);
    }
}
