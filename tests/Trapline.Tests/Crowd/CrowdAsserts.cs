/*
 * Reads and switches animation parameters for the crowd tests, with On as the shared view of what
 * is currently set.
 */
using Trapline.Crowd;
using Trapline.Engine.Animation;

namespace Trapline.Tests.Crowd;

internal static class CrowdAsserts
{
    /// <summary>The animation parameters that are on, in registration order.</summary>
    public static List<string> On(Animator anim) =>
        [.. Enumerable.Range(0, anim.ParameterCount).Where(anim.GetBool).Select(anim.GetParameterName)];

    /// <summary>
    /// The defaults demand exactly one active parameter; dances pass 1 and 2. A minimum of 1 keeps
    /// an empty list from passing the prefix check.
    /// </summary>
    public static void OnlyFamilyOn(Character runner, string prefix, int minimum = 1, int maximum = 1)
    {
        var on = On(runner.anim);
        Assert.InRange(on.Count, minimum, maximum);
        Assert.All(on, name => Assert.StartsWith(prefix, name));
    }

    public static void SetAll(Animator anim, bool value)
    {
        foreach (var name in CharacterParameters.All) anim.SetBool(name, value);
    }
}
