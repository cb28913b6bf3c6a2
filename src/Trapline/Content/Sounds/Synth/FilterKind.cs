/*
 * Chooses the coefficient formula in Biquad.Tune, where BandPass takes the default branch.
 */
namespace Trapline.Content.Sounds.Synth;

public enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
}
