namespace Trapline.Engine.SceneGraph;

/// <summary>Marks a component field that holds per-instance runtime state: a clone starts with the field's default instead of a copy.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute;
