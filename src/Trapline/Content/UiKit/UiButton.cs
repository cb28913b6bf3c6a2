using Trapline.Engine.SceneGraph;
using Trapline.Engine.UI;

namespace Trapline.Content.UiKit;

/// <summary>A built button: its node and <see cref="Engine.UI.Button"/>, and its icon and label when it has them.</summary>
public readonly record struct UiButton(SceneObject Node, Button Button, Image? Icon, Text? Label);
