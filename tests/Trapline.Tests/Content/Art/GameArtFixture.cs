/*
 * Holds the painted art that xUnit builds once per test class using it as a fixture, with helpers
 * that list its sprites by reflection and fingerprint textures for comparison.
 */
using System.Reflection;
using Trapline.Content.Art;
using Trapline.Engine.Rendering;

namespace Trapline.Tests.Content.Art;

/// <summary>Paints the game's art once for all the art tests.</summary>
public sealed class GameArtFixture
{
    public GameArt Art { get; } = new();

    public static IEnumerable<PropertyInfo> SpriteProperties =>
        typeof(GameArt).GetProperties().Where(p => p.PropertyType == typeof(Sprite));

    public IEnumerable<Sprite> AllSprites => SpriteProperties.Select(p => (Sprite)p.GetValue(Art)!).Concat(Art.TrapIcons).Distinct();

    /// <summary>
    /// FNV-1a over the pixel bytes alone; width and height do not enter the hash.
    /// </summary>
    public static ulong Hash(Texture texture)
    {
        ulong hash = 14695981039346656037UL;
        foreach (byte b in texture.Pixels) hash = (hash ^ b) * 1099511628211UL;
        return hash;
    }
}
