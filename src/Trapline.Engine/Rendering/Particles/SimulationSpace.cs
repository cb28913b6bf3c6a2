namespace Trapline.Engine.Rendering.Particles;

public enum SimulationSpace
{
    /// <summary>Particles stay where they were born when the emitter moves: trails, smoke, sparks flying off.</summary>
    World,

    /// <summary>Particles move with the emitter's node: flames on a burning body, beams on a moving magnet.</summary>
    Local,
}
