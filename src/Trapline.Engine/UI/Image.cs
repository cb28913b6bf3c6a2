using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering;

namespace Trapline.Engine.UI;

public enum FillMethod
{
    /// <summary>The whole image.</summary>
    None,

    /// <summary>From the left edge, <see cref="Image.FillAmount"/> of the width.</summary>
    Horizontal,

    /// <summary>From the bottom edge, <see cref="Image.FillAmount"/> of the height.</summary>
    Vertical,
}

/// <summary>
/// A picture on the canvas: a sprite tinted by <see cref="Graphic.Color"/>, or without a sprite a rounded
/// rectangle of that colour; optionally filled only in part.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    public float FillAmount { get; set; } = 1f;

    public FillMethod Fill { get; set; }

    /// <summary>Corner radius in canvas pixels for an image without a sprite.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>An outline drawn around a sprite-less rounded rectangle; width 0 for none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;
}
