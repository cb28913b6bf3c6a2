using Trapline.Engine.SceneGraph;
using Trapline.Engine.UI;

namespace Trapline.Content.UiKit;

/// <summary>
/// A level progress row: the filling bar, the node at the bar's left end along which a marker travels from local
/// x 0 to <see cref="UiKit.BarLength"/>, and the current and next level badges.
/// </summary>
public readonly record struct UiBar(Image Fill, SceneObject Start, Text CurrentLevel, Text NextLevel);
