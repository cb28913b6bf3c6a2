using System.Numerics;
using Trapline.Content.Art;
using Trapline.Content.UiKit;
using Trapline.Engine.SceneGraph;
using Trapline.Play;
using Trapline.Screens;
using Kit = Trapline.Content.UiKit.UiKit;

namespace Trapline.Content.Screens;

/// <summary>The diamonds paid by an advertisement: a counter that runs up, and the icon the flying diamonds start from.</summary>
internal static class EarnDiamondsScreenBuilder
{
    public static void Build(SceneObject canvas, AllUIManager ui, GameArt art)
    {
        var (notice, panel) = NoticeScreenBuilder.Build<EarnDiamondsScreen>(canvas, ui, "EarnDiamondsScreen", "YOU GOT", "EDS_CloseBtn");
        ui.EarnDiamonds = notice;
        var screen = notice.Node;
        // The pop-up dims the screen behind it, so the diamonds fly to a counter of its own, where the others sit.
        var counter = Kit.DiamondCounter(screen, "EDS_DiamondCounter", new Vector2(350f, 850f), art, ui.allDiamondsTextList);
        notice.eds_DiamondsIcon = Kit.Icon(panel, "EDS_DiamondsIcon", art.Diamond, new Vector2(180f), new Vector2(-130f, 60f)).Node;
        notice.eds_DiamondText = Kit.Label(panel, "EDS_DiamondText", "0", new Vector2(110f, 60f), 120f, UiPalette.Blue, 340f);
        var template = Kit.Icon(panel, "EDS_DiamondsIconTmp", art.Diamond, new Vector2(80f), new Vector2(-130f, 60f));
        template.Node.SetActive(false);
        template.Node.AddComponent(new Coins { coinIcon = template, targetTra = counter.Node });
        notice.eds_DiamondsIconTmp = template.Node;
    }
}
