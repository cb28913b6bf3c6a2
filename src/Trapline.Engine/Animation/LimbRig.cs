namespace Trapline.Engine.Animation;

/// <summary>
/// The named limbs of a model, in a fixed order. Clips are written against a rig and an animator binds the
/// rig's names to nodes, so a pose is an array indexed by limb and no name is looked up while playing.
/// </summary>
public sealed class LimbRig
{
    private readonly string[] names;

    public LimbRig(params string[] limbNames)
    {
        if (limbNames.Length == 0) throw new ArgumentException("a rig needs at least one limb", nameof(limbNames));
        if (limbNames.Distinct(StringComparer.Ordinal).Count() != limbNames.Length)
            throw new ArgumentException("limb names must be unique", nameof(limbNames));
        names = (string[])limbNames.Clone();
    }

    public int Count => names.Length;

    public string this[int index] => names[index];

    public int IndexOf(string limb) => Array.IndexOf(names, limb);

    public int Require(string limb)
    {
        int index = IndexOf(limb);
        return index >= 0 ? index : throw new ArgumentException($"the rig has no limb \"{limb}\" (it has {string.Join(", ", names)})", nameof(limb));
    }
}
