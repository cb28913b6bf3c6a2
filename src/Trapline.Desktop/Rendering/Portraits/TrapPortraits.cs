using Trapline.Content;
using Trapline.Content.Traps;
using Trapline.Traps;

namespace Trapline.Desktop.Rendering.Portraits;

/// <summary>
/// The trap badges' portraits, one recipe per trap, in place of their painted icons: the screens hold the same
/// textures, so the gallery and the new-trap screen show the portraits with no change of their own.
/// </summary>
internal static class TrapPortraits
{
    public static IEnumerable<IPortraitRecipe> Recipes(GameContent content)
    {
        var icons = content.Art.TrapIcons;
        var factory = new TrapPropFactory();
        for (int order = 0; order < icons.Count; order++)
            yield return new TrapPortraitRecipe(TrapCatalogue.All[order].Name, icons[order].Texture, factory, content);
    }
}
