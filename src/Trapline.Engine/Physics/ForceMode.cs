namespace Trapline.Engine.Physics;

/// <summary>How <see cref="RigidBody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons that acts for the next physics step only: the velocity changes by F / mass × step.</summary>
    Force,

    /// <summary>A change of velocity applied at once, whatever the mass.</summary>
    VelocityChange,
}
