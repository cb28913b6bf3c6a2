using System.Numerics;

namespace Trapline.Engine.UI;

/// <summary>Something the host draws over the game that owns presses while it is up (a full-screen ad).</summary>
public interface IInputOverlay
{
    /// <summary>True when the press at <paramref name="canvasPoint"/> went to the overlay, not the game.</summary>
    bool TakePointerPress(Vector2 canvasPoint);

    /// <summary>True when <paramref name="key"/> went to the overlay, not the game.</summary>
    bool TakeKey(Key key);
}
