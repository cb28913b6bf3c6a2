using Trapline.Engine.SceneGraph;

namespace Trapline.Services;

/// <summary>Adds the frame-time overlay and the screenshot holder to the start-up scene; the node outlives scene loads.</summary>
public static class DiagnosticsBuilder
{
    public const string NodeName = "FPSDisplay";

    public static FPSDisplay Build(Scene scene)
    {
        var node = scene.CreateRoot(NodeName);
        node.AddComponent<ScreenshotManager>().editorScreenSizeIndices = [0, 1, 2];
        return node.AddComponent<FPSDisplay>();
    }
}
