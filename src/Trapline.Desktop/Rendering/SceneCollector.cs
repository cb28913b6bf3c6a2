/*
 * Gathers what a frame draws by walking the persistent scene, then the active one, depth first
 * with parents before children. Collect empties the last results and Visit refills them, so a list
 * held by a caller changes at the next Collect.
 */
using Trapline.Engine.Rendering;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.UI;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// One walk over the live scene per frame: the camera and light to draw with, every drawable mesh renderer and
/// every canvas. Lists are reused from frame to frame.
/// </summary>
internal sealed class SceneCollector
{
    public Camera? Camera { get; private set; }

    public DirectionalLight? Light { get; private set; }

    public List<MeshRenderer> Renderers { get; } = [];

    public List<Canvas> Canvases { get; } = [];

    public void Collect(SceneManager scenes)
    {
        Camera = null;
        Light = null;
        Renderers.Clear();
        Canvases.Clear();
        Walk(scenes.Persistent);
        if (scenes.Active != null) Walk(scenes.Active);
    }

    private void Walk(Scene scene)
    {
        for (int i = 0; i < scene.RootCount; i++) Visit(scene.GetRoot(i));
    }

    private void Visit(SceneObject node)
    {
        // Returning here drops the node's whole subtree, not just its own components.
        if (!node.ActiveInHierarchy || node.IsRemoved) return;
        for (int i = 0; i < node.ComponentCount; i++)
        {
            switch (node.GetComponentAt(i))
            {
                // Requiring a material here is what lets the 3D pass read Material without a null
                // check.
                case MeshRenderer { Enabled: true, Mesh: not null, Material: not null } renderer:
                    Renderers.Add(renderer);
                    break;
                case Canvas { Enabled: true } canvas:
                    Canvases.Add(canvas);
                    break;
                // The first enabled camera met wins, so one in the persistent scene beats any in
                // the active scene.
                case Camera { Enabled: true } camera when Camera == null:
                    Camera = camera;
                    break;
                case DirectionalLight { Enabled: true } light when Light == null:
                    Light = light;
                    break;
            }
        }
        for (int i = 0; i < node.ChildCount; i++) Visit(node.GetChild(i));
    }
}
