using System.Numerics;
using Trapline.Engine.SceneGraph;

namespace Trapline.Content.Effects;

/// <summary>
/// The level-completed screen's celebration, in the order it is switched on: a confetti cannon from each bottom
/// corner, fireworks over either side of the title, then a rain of confetti from the top. Every entry starts
/// switched off; its particle systems play when it is switched on. Positions are canvas pixels: the effects live on
/// the screens' canvas and are drawn with the screens.
/// </summary>
public static class CelebrationEffects
{
    public const string RootName = "LS_Celebration";

    public static void Build(SceneObject screen, List<SceneObject> entries)
    {
        var root = new SceneObject(RootName, screen);
        entries.Add(Entry(root, "LS_ConfettiLeft", new Vector2(-560f, -760f), CelebrationConfetti.Cannon(tiltDegrees: 24f)));
        entries.Add(Entry(root, "LS_ConfettiRight", new Vector2(560f, -760f), CelebrationConfetti.Cannon(tiltDegrees: -24f)));
        entries.Add(Entry(root, "LS_FireworksLeft", new Vector2(-320f, 620f), CelebrationFireworks.Shells(0)));
        entries.Add(Entry(root, "LS_FireworksRight", new Vector2(320f, 600f), CelebrationFireworks.Shells(1)));
        entries.Add(Entry(root, "LS_ConfettiRain", new Vector2(0f, 1010f), CelebrationConfetti.Rain()));
    }

    private static SceneObject Entry(SceneObject root, string name, Vector2 position, SceneObject effect)
    {
        effect.Name = name;
        effect.LocalPosition = new Vector3(position, 0f);
        effect.SetActive(false);
        effect.SetParent(root, keepWorldPosition: false);
        return effect;
    }
}
