using Trapline.Content;

namespace Trapline.Desktop.Rendering.Portraits;

/// <summary>The skin shop's pictures, one recipe per skin, rendered into the textures the slots already show.</summary>
internal static class SkinPortraits
{
    public static IEnumerable<IPortraitRecipe> Recipes(GameContent content)
    {
        var pictures = content.Art.SkinPictures;
        for (int i = 0; i < pictures.Count && i < content.CharacterTextures.Count; i++)
            yield return new SkinPortraitRecipe(i + 1, pictures[i].Texture, content.CharacterTextures[i], content);
    }
}
