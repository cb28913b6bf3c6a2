namespace Trapline.Desktop.Rendering;

/// <summary>
/// One scene shader in two builds: reading the main texture, and for meshes without one, the same shading with the
/// white a 1 x 1 stand-in texture would give and no texture fetch (<see cref="ShaderSources"/>).
/// </summary>
internal sealed class ShaderPair(SceneShader textured, SceneShader untextured) : IDisposable
{
    public SceneShader Textured { get; } = textured;

    public SceneShader Untextured { get; } = untextured;

    public bool IsValid => Textured.IsValid && Untextured.IsValid;

    public SceneShader For(bool hasTexture) => hasTexture ? Textured : Untextured;

    public void Dispose()
    {
        Textured.Dispose();
        Untextured.Dispose();
    }
}
