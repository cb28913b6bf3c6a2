using Trapline.Engine.SceneGraph;
using Trapline.Engine.UI;
using Trapline.Play;
using Trapline.Screens;

namespace Trapline.Content.Screens;

/// <summary>
/// Every screen on one canvas, wired to a new screens manager; each screen's builder bears its component's name
/// (<see cref="MainMenuScreenBuilder"/> builds <see cref="MainMenuScreen"/>). Later children draw on top, the
/// loading overlay last.
/// </summary>
public static class ScreensBuilder
{
    public const string RootName = "Screens";

    public static AllUIManager Build(Scene scene, GameContent content)
    {
        var root = scene.CreateRoot(RootName);
        Canvas.Create(root);
        var ui = root.AddComponent<AllUIManager>();
        ui.Stack = root.AddComponent(new ScreenStack { Ui = ui });
        root.AddComponent<DiamondPayout>();
        var art = content.Art;

        GamePlayScreenBuilder.Build(root, ui, art);
        MainMenuScreenBuilder.Build(root, ui, art);
        VersionLabelBuilder.Build(ui.MainMenu.Node);
        TrapGalleryScreenBuilder.Build(root, ui, art);
        SkinShopScreenBuilder.Build(root, ui, content);
        LevelCompletedScreenBuilder.Build(root, ui, art);
        LevelFailedScreenBuilder.Build(root, ui, art);
        NewTrapScreenBuilder.Build(root, ui, art);
        EnoughCoinsScreenBuilder.Build(root, ui, art);
        EarnDiamondsScreenBuilder.Build(root, ui, art);
        var pause = PausePanelBuilder.Build(root, ui, art);
        StatusNoticesBuilder.Build(root);
        LoadingOverlayBuilder.Build(root, ui.Stack);
        root.AddComponent(new ScreenKeys { Ui = ui, Pause = pause });
        return ui;
    }
}
