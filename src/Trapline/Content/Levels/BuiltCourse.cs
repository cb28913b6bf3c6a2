using Trapline.Engine.SceneGraph;

namespace Trapline.Content.Levels;

/// <summary>A level's course before it joins the scene: the ground, the crowd node and the props in running order, finish last.</summary>
public sealed record BuiltCourse(SceneObject Ground, SceneObject Crowd, List<SceneObject> Props);
