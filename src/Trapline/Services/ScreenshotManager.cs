using Trapline.Engine.SceneGraph;

namespace Trapline.Services;

/// <summary>Holds the screen sizes chosen for store screenshots; nothing in the game reads them.</summary>
public sealed class ScreenshotManager : Component
{

    public int[] editorScreenSizeIndices = [];

    protected override void OnCreate() => Host.Services.Add(this);
}
