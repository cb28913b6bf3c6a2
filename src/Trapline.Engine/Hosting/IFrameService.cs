namespace Trapline.Engine;

/// <summary>An engine service stepped by the frame loop: physics steps the world, audio starts and ends voices.</summary>
public interface IFrameService
{
    /// <summary>One fixed physics step, after the components' physics-step hooks.</summary>
    void PhysicsStep(float fixedDelta);

    /// <summary>Once a frame, after movement and before removals.</summary>
    void AfterFrame();
}
