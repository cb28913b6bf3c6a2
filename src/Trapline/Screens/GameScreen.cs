using Trapline.Engine.SceneGraph;

namespace Trapline.Screens;

/// <summary>
/// One screen of the stack: a node that is switched on and off as a whole, owning its elements and the behaviour of
/// its buttons. Each is built by the builder of the same name in <c>Content/Screens</c> (<c>MainMenuScreen</c> by
/// <c>MainMenuScreenBuilder</c>). A screen reaches the other screens and the other managers only through
/// <see cref="Ui"/>, the screens manager it belongs to.
/// </summary>
public abstract class GameScreen : Component
{
    /// <summary>The screens manager this screen belongs to; set when the screen is built.</summary>
    public AllUIManager Ui { get; internal set; } = null!;

    /// <summary>The changes between screens, behind the loading overlay.</summary>
    protected ScreenStack Stack => Ui.Stack;

    public bool IsShown => Node.ActiveSelf;

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);
}
