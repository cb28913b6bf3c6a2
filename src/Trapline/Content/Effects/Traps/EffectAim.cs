using System.Numerics;

namespace Trapline.Content.Effects.Traps;

/// <summary>Emitters blow along their local y; these turn that axis onto the direction a trap wants.</summary>
internal static class EffectAim
{
    public static Quaternion AlongY(Vector3 direction)
    {
        var to = Vector3.Normalize(direction);
        float dot = Vector3.Dot(Vector3.UnitY, to);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, to)), MathF.Acos(dot));
    }
}
