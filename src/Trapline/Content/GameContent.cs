using Trapline.Content.Art;
using Trapline.Content.Meshes;
using Trapline.Content.Prefabs;
using Trapline.Content.Sounds;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering;

namespace Trapline.Content;

/// <summary>Everything made by code once at start-up and shared by both scenes: art, meshes, the crowd's skins.</summary>
public sealed class GameContent
{
    /// <summary>The main colour of each of the 18 skins, skin 1 first.</summary>
    public static readonly IReadOnlyList<Color> SkinColors =
    [
        Color.FromHex("#3FA9F5"), Color.FromHex("#FF4757"), Color.FromHex("#3DDC5A"), Color.FromHex("#FFD23F"),
        Color.FromHex("#8E5CF7"), Color.FromHex("#FF9F1C"), Color.FromHex("#FF6FB5"), Color.FromHex("#4DE3FF"),
        Color.FromHex("#A3E048"), Color.FromHex("#F5F5F5"), Color.FromHex("#2E3A59"), Color.FromHex("#B5651D"),
        Color.FromHex("#00B894"), Color.FromHex("#E84393"), Color.FromHex("#6C5CE7"), Color.FromHex("#FDCB6E"),
        Color.FromHex("#D63031"), Color.FromHex("#636E72"),
    ];

    /// <summary>
    /// Trousers and hair cycle through lists of coprime lengths beside the shirts, so that no two of the 18 skins are
    /// told apart by the shirt alone.
    /// </summary>
    private static readonly Color[] Trousers =
    [
        Color.FromHex("#2E3A59"), Color.FromHex("#1F1F24"), Color.FromHex("#6B4F2A"), Color.FromHex("#3C6E47"), Color.FromHex("#7A8194"),
    ];

    private static readonly Color[] Hair =
    [
        Color.FromHex("#5B3A24"), Color.FromHex("#F2C14E"), Color.FromHex("#1E1A18"), Color.FromHex("#C0462B"),
    ];

    /// <summary>The colours skin <paramref name="skinNo"/> (from 1) is painted in.</summary>
    public static RunnerSkinStyle SkinStyle(int skinNo)
    {
        int i = skinNo - 1;
        return RunnerSkinStyle.Default with { Shirt = SkinColors[i], Trousers = Trousers[i % Trousers.Length], Hair = Hair[i % Hair.Length] };
    }

    public GameContent()
    {
        CharacterTextures = [.. SkinColors.Select((_, i) => RunnerSkin.Paint("Skin" + (i + 1), SkinStyle(i + 1)))];
        CharacterMaterial = new Material("Character") { MainTexture = CharacterTextures[0] };
    }

    // Painting is the slow part of start-up and its result never changes, so every game in a process shares it
    // (tests boot hundreds), painted once and held once. Materials and skins stay per game: the shop changes them.
    private static readonly Lazy<GameArt> SharedArt = new(GameArt.PaintAnew, LazyThreadSafetyMode.ExecutionAndPublication);

    public GameArt Art => SharedArt.Value;

    /// <summary>
    /// Paints the art every game shares and synthesizes the sounds, now, on the calling thread: a host with other
    /// work to do first (opening a window) runs this on a worker, and the game waits for what is not done yet.
    /// </summary>
    public static void PrepareShared()
    {
        _ = SharedArt.Value;
        _ = SoundLibrary.Shared;
    }

    public MeshLibrary Meshes { get; } = new();

    /// <summary>The runner's body parts, shared by every runner and ragdoll.</summary>
    public RunnerMeshes RunnerMeshes { get; } = new();

    /// <summary>The synthesized sound effects and music, made once per process like the art.</summary>
    public SoundLibrary Sounds => SoundLibrary.Shared;

    /// <summary>One texture per skin, skin 1 first; the skin shop puts one on <see cref="CharacterMaterial"/>.</summary>
    public IReadOnlyList<Texture> CharacterTextures { get; }

    /// <summary>Shared by every runner, so changing its texture dresses the whole crowd at once.</summary>
    public Material CharacterMaterial { get; }
}
