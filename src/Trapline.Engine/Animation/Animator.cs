using System.Numerics;
using Trapline.Engine.SceneGraph;

namespace Trapline.Engine.Animation;

/// <summary>
/// Poses a model's limb nodes from clips chosen by named boolean parameters. Every parameter whose value is true
/// plays its clip and the true ones share the pose equally; with none true the limbs hold their rest pose. When the
/// set of true parameters changes the pose cross-fades over <see cref="CrossFadeDuration"/>. Runs after movement,
/// on scaled time. Limb bindings point into the model's own tree, so a clone drives its own limbs.
/// </summary>
public sealed partial class Animator : Component
{
    private LimbRig? rig;
    private SceneObject?[] limbs = [];
    private Vector3[] restPositions = [];
    private Quaternion[] restRotations = [];
    private readonly List<string> parameterNames = [];
    private readonly List<AnimationClip?> parameterClips = [];
    private readonly List<bool> parameterValues = [];

    /// <summary>Seconds a change of the playing set takes to blend in.</summary>
    public float CrossFadeDuration { get; set; } = 0.15f;

    /// <summary>Multiplies the scaled frame time the clips advance by.</summary>
    public float Speed { get; set; } = 1f;

    public LimbRig? Rig => rig;

    public int ParameterCount => parameterNames.Count;

    /// <summary>Sets the limbs this animator poses; clips must be written against the same rig.</summary>
    public void UseRig(LimbRig limbRig)
    {
        if (rig == limbRig) return;
        if (parameterClips.Exists(c => c != null && c.Rig != limbRig))
            throw new InvalidOperationException("the animator already holds clips written for another rig");
        rig = limbRig;
        limbs = new SceneObject?[limbRig.Count];
        restPositions = new Vector3[limbRig.Count];
        restRotations = new Quaternion[limbRig.Count];
        Array.Fill(restRotations, Quaternion.Identity);
    }

    /// <summary>Binds a limb of the rig to a node; the node's current local transform becomes its rest pose.</summary>
    public void BindLimb(string limb, SceneObject node)
    {
        var limbRig = rig ?? throw new InvalidOperationException("call UseRig before binding limbs");
        int index = limbRig.Require(limb);
        limbs[index] = node;
        restPositions[index] = node.LocalPosition;
        restRotations[index] = node.LocalRotation;
    }

    public SceneObject? GetLimb(string limb) => rig == null ? null : limbs[rig.Require(limb)];

    /// <summary>Registers a parameter, false to begin with, that plays <paramref name="clip"/> while true. Returns its index.</summary>
    public int AddParameter(string name, AnimationClip? clip)
    {
        if (parameterNames.Contains(name)) throw new ArgumentException($"parameter \"{name}\" is already registered", nameof(name));
        if (clip != null && clip.Rig != (rig ?? throw new InvalidOperationException("call UseRig before adding clips")))
            throw new ArgumentException($"clip \"{clip.Name}\" is written for another rig", nameof(clip));
        parameterNames.Add(name);
        parameterClips.Add(clip);
        parameterValues.Add(false);
        return parameterNames.Count - 1;
    }

    public string GetParameterName(int index) => parameterNames[index];

    /// <summary>Index of a registered parameter, or -1.</summary>
    public int IndexOfParameter(string name) => parameterNames.IndexOf(name);

    public void SetBool(string name, bool value) => parameterValues[RequireParameter(name)] = value;

    public void SetBool(int index, bool value) => parameterValues[index] = value;

    public bool GetBool(string name) => parameterValues[RequireParameter(name)];

    public bool GetBool(int index) => parameterValues[index];

    private int RequireParameter(string name)
    {
        int index = parameterNames.IndexOf(name);
        return index >= 0 ? index : throw new ArgumentException($"the animator on \"{Node?.Name}\" has no parameter \"{name}\"", nameof(name));
    }
}
