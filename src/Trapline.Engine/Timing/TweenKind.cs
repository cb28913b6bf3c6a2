/*
 * Tells TweenRunner which property a tween drives; Value drives none.
 */
namespace Trapline.Engine.Timing;

internal enum TweenKind
{
    Value,
    MoveLocalAxis,
    MoveLocal,
    MoveWorldAxis,
    MoveWorld,
    ScaleLocalAxis,
    ScaleLocal,
    RotateWorldAxis,
    RotateLocalAxis,
    Color,
}
