using Trapline.Engine.SceneGraph;

namespace Trapline.Engine.Physics;

/// <summary>A collision group as the game numbered it, within one cloned copy (or, with no scope, among nodes built in place).</summary>
internal readonly record struct GroupKey(SceneObject? Scope, int Group);
