using System.Numerics;

namespace Trapline.Desktop.Rendering.Portraits;

/// <summary>Where a portrait is taken from: a perspective camera looking at <see cref="Target"/>, with clip planes around the prop.</summary>
internal readonly record struct PortraitCamera(Vector3 Position, Vector3 Target, Vector3 Up, float FieldOfView, float Near, float Far);
