/*
 * Chooses the cycle shape in Oscillator.Sample, where Square takes the default arm.
 */
namespace Trapline.Content.Sounds.Synth;

public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
}
