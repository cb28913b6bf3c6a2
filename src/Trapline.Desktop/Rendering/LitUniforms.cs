namespace Trapline.Desktop.Rendering;

/// <summary>The lit shader's own uniforms, looked up once.</summary>
internal sealed class LitUniforms(SceneShader shader)
{
    public int LightDirection { get; } = shader.Location("lightDirection");

    public int LightColor { get; } = shader.Location("lightColor");

    public int Ambient { get; } = shader.Location("ambientColor");

    public int ViewPosition { get; } = shader.Location("viewPosition");
}
