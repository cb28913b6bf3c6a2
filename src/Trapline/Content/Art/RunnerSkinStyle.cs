using Trapline.Engine.Mathematics;

namespace Trapline.Content.Art;

/// <summary>The colours one runner skin is painted in; <see cref="RunnerSkin.Paint"/> places them by <see cref="RunnerSkinLayout"/>.</summary>
public sealed record RunnerSkinStyle(Color Shirt, Color Trousers, Color Skin, Color Hair, Color Shoes, Color Eyes)
{
    public static readonly RunnerSkinStyle Default = new(
        Shirt: Color.FromHex("#3FA9F5"),
        Trousers: Color.FromHex("#2E3A59"),
        Skin: Color.FromHex("#F4C7A1"),
        Hair: Color.FromHex("#5B3A24"),
        Shoes: Color.FromHex("#23262E"),
        Eyes: Color.FromHex("#1B1B22"));
}
