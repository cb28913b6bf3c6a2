using Trapline.Engine.Animation;
using Trapline.Engine.SceneGraph;

namespace Trapline.Crowd;

/// <summary>
/// One member of the running crowd: its animation state, its run steps, the finish and the contact rules.
/// The conversions into a ragdoll live in Character.Conversions.cs.
/// </summary>
public sealed partial class Character : Component
{
    public Animator anim = null!;
    public SceneObject ragDollObj = null!;
    public SceneObject miniBombParticle = null!;
    public SceneObject mortarBallParticle = null!;
    public SceneObject finishTra = null!;
    public bool CharacterFlag = true;
}
