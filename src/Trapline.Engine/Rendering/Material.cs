using Trapline.Engine.Mathematics;

namespace Trapline.Engine.Rendering;

public enum ShadingModel
{
    /// <summary>Lit by the scene's light and ambient.</summary>
    Lit,

    /// <summary>Drawn in its own colours, for skies and glows.</summary>
    Unlit,

    /// <summary>Water: blends "_Color" at the shore into "_DeepColor" further out.</summary>
    Water,
}

/// <summary>How a mesh is drawn: a main texture, a colour and named colour properties. Shared by every renderer that uses it.</summary>
public sealed class Material(string name, ShadingModel shading = ShadingModel.Lit)
{
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);

    public string Name { get; } = name;

    public ShadingModel Shading { get; } = shading;

    public Texture? MainTexture { get; set; }

    public Color Color { get; set; } = Color.White;

    public void SetColor(string property, Color value) => colors[property] = value;

    public Color GetColor(string property) => colors.TryGetValue(property, out var c) ? c : Color;

    public bool HasColor(string property) => colors.ContainsKey(property);
}
