namespace Trapline.Engine.Animation;

/// <summary>
/// One limb channel following <c>Offset + Amplitude · sin(2π · (Frequency · t + Phase))</c>. Frequency is in cycles per
/// second and Phase in cycles, so 0.5 is half a cycle behind: left and right legs of a walk differ by that.
/// A channel of amplitude 0 holds the limb at <see cref="Offset"/>.
/// </summary>
public readonly record struct SineChannel(string Limb, LimbChannel Channel, float Amplitude, float Frequency = 0f, float Phase = 0f, float Offset = 0f)
{
    public float Evaluate(float time) => Offset + Amplitude * MathF.Sin(MathF.Tau * (Frequency * time + Phase));
}
