/*
 * Compares the screen stack with the canvas it stands for, then follows its topmost screen through
 * the menus. A node's place among the canvas children is its drawing order, so later children lie
 * over earlier ones and the stack must list the screens in that same order.
 */
using Trapline.Content.Screens;
using Trapline.Screens;
using Trapline.Tests.Support;

namespace Trapline.Tests.Screens;

public sealed class ScreenStackTests
{
    [Fact]
    public void EveryScreenOnTheCanvas_IsAScreenOfTheStack_InDrawingOrder()
    {
        var game = TestGame.Started();
        var canvas = game.Find(ScreensBuilder.RootName);
        var expected = new List<GameScreen>();
        for (int i = 0; i < canvas.ChildCount; i++)
        {
            var node = canvas.GetChild(i);
            // The loading overlay and the status notices share the canvas but are not screens, so
            // they are left out of the expected list.
            if (node == game.Ui.Loading.Node || node.Name == StatusNoticesBuilder.RootName) continue;
            var screen = node.GetComponent<GameScreen>();
            Assert.True(screen != null, $"\"{node.Name}\" is on the canvas but is not a screen of the stack");
            Assert.Same(game.Ui, screen.Ui);
            expected.Add(screen);
        }
        Assert.Equal(expected, game.Ui.Stack.Screens);
        // The overlay must be the last child, or a screen would be drawn over it during a change.
        Assert.Same(game.Ui.Loading.Node, canvas.GetChild(canvas.ChildCount - 1));
    }

    [Fact]
    public void Topmost_IsTheShownScreenDrawnOverTheOthers_AsThePlayerMovesThroughTheMenus()
    {
        var game = TestGame.Started();
        var stack = game.Ui.Stack;
        Assert.Same(game.Ui.MainMenu, stack.Topmost);

        game.Seconds(1.2f);
        game.Press("MM_SkinsBtn");
        Assert.True(game.Runner.Until(() => game.Ui.SkinShop.IsShown, 2f));
        Assert.Same(game.Ui.SkinShop, stack.Topmost);

        // The shop counts as shown while the change is still running, so the test waits before it
        // presses again.
        game.Seconds(1.1f);
        game.Press("SK_UnlockRandomBtn");
        Assert.Same(game.Ui.EnoughCoins, stack.Topmost);
        Assert.True(game.Ui.SkinShop.IsShown, "a notice lies over the shop");

        game.Frames(1);
        game.Press("ECS_CloseBtn");
        Assert.Same(game.Ui.SkinShop, stack.Topmost);
    }
}
