using System.Numerics;

namespace Trapline.Desktop.Rendering;

/// <summary>The water shader's own uniforms, looked up once, and the shader they belong to.</summary>
internal sealed class WaterUniforms(SceneShader shader)
{
    private readonly int lightDirection = shader.Location("lightDirection");
    private readonly int lightColor = shader.Location("lightColor");
    private readonly int viewPosition = shader.Location("viewPosition");
    private readonly int time = shader.Location("time");
    private readonly int depthRange = shader.Location("depthRange");
    private readonly int shallowColor = shader.Location("shallowColor");
    private readonly int deepColor = shader.Location("deepColor");

    public SceneShader Shader => shader;

    /// <summary>The frame's light, eye, clock and the distances over which the water turns deep.</summary>
    public void SetFrame(SceneLighting light, Vector3 eye, float seconds, Vector2 depths)
    {
        shader.SetVector3(lightDirection, light.Direction);
        shader.SetVector3(lightColor, light.Color);
        shader.SetVector3(viewPosition, eye);
        shader.SetFloat(time, seconds);
        shader.SetVector2(depthRange, depths);
    }

    /// <summary>One water material's shore and deep colours.</summary>
    public void SetColors(Vector4 shallow, Vector4 deep)
    {
        shader.SetVector4(shallowColor, shallow);
        shader.SetVector4(deepColor, deep);
    }
}
