namespace Trapline.Desktop.Rendering;

/// <summary>The water shader's own uniforms, looked up once.</summary>
internal sealed class WaterUniforms(SceneShader shader)
{
    public int LightDirection { get; } = shader.Location("lightDirection");

    public int LightColor { get; } = shader.Location("lightColor");

    public int ViewPosition { get; } = shader.Location("viewPosition");

    public int Time { get; } = shader.Location("time");

    public int DepthRange { get; } = shader.Location("depthRange");

    public int ShallowColor { get; } = shader.Location("shallowColor");

    public int DeepColor { get; } = shader.Location("deepColor");
}
