using System.Numerics;
using Trapline.Engine.SceneGraph;

namespace Trapline.Crowd;

/// <summary>
/// The crowd sweep the area traps, the air bomb and the mortar's blast share: every runner of "AllCharacter" standing
/// strictly inside a box across the course is killed as a ragdoll of one kind. Height is not tested.
/// </summary>
public static class CrowdBox
{
    /// <summary>True when <paramref name="p"/> lies strictly inside the box of half-width x and half-depth z about <paramref name="reference"/>.</summary>
    public static bool Contains(Vector3 reference, float halfWidth, float halfDepth, Vector3 p) =>
        p.X > reference.X - halfWidth && p.X < reference.X + halfWidth
        && p.Z > reference.Z - halfDepth && p.Z < reference.Z + halfDepth;

    /// <summary>
    /// Clears the flag of every runner inside the box and converts it to a ragdoll of <paramref name="kind"/> struck by
    /// <paramref name="target"/>. Each runner present when the sweep starts is visited once: killed runners leave at
    /// the frame's end and ragdolls go to the scene's roots, so the children stay in place for the whole walk.
    /// </summary>
    public static void Sweep(SceneManager scenes, Vector3 reference, float halfWidth, float halfDepth, RagdollKind kind, SceneObject target)
    {
        var crowd = scenes.FindActive(CrowdNames.AllCharacter);
        if (crowd == null) return;
        int count = crowd.ChildCount;
        for (int i = 0; i < count && i < crowd.ChildCount; i++)
        {
            var member = crowd.GetChild(i);
            if (!Contains(reference, halfWidth, halfDepth, member.WorldPosition)) continue;
            if (member.GetComponent<Character>() is not { } character) continue;
            character.CharacterFlag = false;
            Convert(character, kind, target);
        }
    }

    private static void Convert(Character character, RagdollKind kind, SceneObject target)
    {
        switch (kind)
        {
            case RagdollKind.Fan: character.CreateRagDollFan(target); break;
            case RagdollKind.FlameThrower: character.CreateRagDollFlameThrower(target); break;
            case RagdollKind.ShockyTower: character.CreateRagDollShockyTower(target); break;
            default: character.CreateRagDoll(target); break;
        }
    }
}
