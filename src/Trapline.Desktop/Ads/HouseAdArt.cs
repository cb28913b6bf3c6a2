using Raylib_cs;
using Trapline.Content;
using Trapline.Desktop.Rendering;
using Trapline.Traps;
using EngineTexture = Trapline.Engine.Rendering.Texture;

namespace Trapline.Desktop.Ads;

/// <summary>
/// The game's own pictures for the house ads: the runners of the skin shop and the trap badges, rendered from the
/// game's blocky 3D models at start-up, so an ad for the game looks like the game.
/// </summary>
internal sealed class HouseAdArt(TextureCache textures, IReadOnlyList<EngineTexture> runners, EngineTexture trap)
{
    // The trap the hero picture shows flinging runners.
    private const string HeroTrap = "Round_Blade";

    public int RunnerCount => runners.Count;

    public Texture2D Runner(int i) => textures.Get(runners[i % runners.Count]);

    public Texture2D Trap => textures.Get(trap);

    public static HouseAdArt? From(GameContent? content, TextureCache textures)
    {
        if (content == null || content.Art.SkinPictures.Count == 0) return null;
        int order = 0;
        for (int i = 0; i < TrapCatalogue.All.Count; i++)
            if (TrapCatalogue.All[i].Name == HeroTrap) order = i;
        var icons = content.Art.TrapIcons;
        if (order >= icons.Count) return null;
        return new HouseAdArt(textures, [.. content.Art.SkinPictures.Select(s => s.Texture)], icons[order].Texture);
    }
}
