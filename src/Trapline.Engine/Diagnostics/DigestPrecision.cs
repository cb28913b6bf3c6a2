namespace Trapline.Engine.Diagnostics;

/// <summary>How finely <see cref="StateDigest"/> reads each body's pose.</summary>
public enum DigestPrecision
{
    /// <summary>The exact bits: a run that drifts by one rounding step has gone another way.</summary>
    Exact,

    /// <summary>Positions to the millimetre and rotations to a tenth of a degree, as a replay's digest is printed.</summary>
    Rounded,
}
