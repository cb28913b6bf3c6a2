namespace Trapline.Engine.SceneGraph;

/// <summary>
/// Marks a component whose hooks keep running while the game is paused (buttons, the pause panel, readouts of real
/// frame time). It must measure time with the unscaled clock, since game time stands still then.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class RunsWhilePausedAttribute : Attribute;
