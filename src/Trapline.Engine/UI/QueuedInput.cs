using System.Numerics;

namespace Trapline.Engine.UI;

/// <summary>
/// One press as the host queued it: a button by its node name, a pointer press at a canvas point (centre origin,
/// +y up), a key, or the pointer moving. The frame takes these at its start, so a press handed back at the same frame lands alike.
/// </summary>
public readonly record struct QueuedInput(InputKind Kind, string? ButtonName, Vector2 Point, Key Key)
{
    public static QueuedInput Named(string nodeName) => new(InputKind.Named, nodeName, default, default);

    public static QueuedInput Pointer(Vector2 canvasPoint) => new(InputKind.Pointer, null, canvasPoint, default);

    public static QueuedInput Pressed(Key key) => new(InputKind.Key, null, default, key);

    public static QueuedInput Moved { get; } = new(InputKind.PointerMove, null, default, default);

    public override string ToString() => Kind switch
    {
        InputKind.Named => $"button {ButtonName}",
        InputKind.Pointer => $"point ({Point.X}, {Point.Y})",
        InputKind.PointerMove => "pointer moved",
        _ => $"key {Key}",
    };
}
