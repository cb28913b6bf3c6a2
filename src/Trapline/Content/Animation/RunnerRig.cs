using Trapline.Engine.Animation;

namespace Trapline.Content.Animation;

/// <summary>
/// The runner's limbs. Hips carries the whole body above the soles (a jump lifts it, a spin turns it); the torso
/// carries head and arms; each thigh carries its shin. Every limb rests hanging straight, facing +z.
/// </summary>
public static class RunnerRig
{
    public const string Hips = "Hips";
    public const string Torso = "Torso";
    public const string Head = "Head";
    public const string ArmL = "ArmL";
    public const string ArmR = "ArmR";
    public const string LegL = "LegL";
    public const string LegR = "LegR";
    public const string ShinL = "ShinL";
    public const string ShinR = "ShinR";

    /// <summary>Immutable, so one rig serves every runner of every game.</summary>
    public static readonly LimbRig Rig = new(Hips, Torso, Head, ArmL, ArmR, LegL, LegR, ShinL, ShinR);
}
