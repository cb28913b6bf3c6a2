namespace Trapline.Content.Sounds.Synth;

/// <summary>A value over a layer's life, in seconds from its start.</summary>
public interface ICurve
{
    float At(float t);
}
