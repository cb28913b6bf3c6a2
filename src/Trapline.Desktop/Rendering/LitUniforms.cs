using System.Numerics;

namespace Trapline.Desktop.Rendering;

/// <summary>The lit shader's own uniforms, looked up once.</summary>
internal sealed class LitUniforms(SceneShader shader)
{
    public int LightDirection { get; } = shader.Location("lightDirection");

    public int LightColor { get; } = shader.Location("lightColor");

    public int Ambient { get; } = shader.Location("ambientColor");

    public int ViewPosition { get; } = shader.Location("viewPosition");

    /// <summary>Sets the frame's light and eye on the shader these locations belong to.</summary>
    public void Set(SceneLighting light, Vector3 eye)
    {
        shader.SetVector3(LightDirection, light.Direction);
        shader.SetVector3(LightColor, light.Color);
        shader.SetVector3(Ambient, light.Ambient);
        shader.SetVector3(ViewPosition, eye);
    }
}
