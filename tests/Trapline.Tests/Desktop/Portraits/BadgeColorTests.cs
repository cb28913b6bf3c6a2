/*
 * Checks that BadgeColor.Estimate recovers a badge's colour from finished pixels, for painted trap
 * icons and for portraits alike. Each test paints a picture at the plain badge's size, estimates
 * its colour and compares the result with the colour that went in.
 */
using Trapline.Content.Art.TrapIcons;
using Trapline.Desktop.Rendering.Portraits;
using Trapline.Engine.Mathematics;
using Trapline.Engine.Rendering;
using Trapline.Engine.Rendering.Painting;
using Trapline.Traps;

namespace Trapline.Tests.Desktop.Portraits;

public sealed class BadgeColorTests
{
    [Theory]
    [InlineData(0, "#4F8DFF")]
    [InlineData(7, "#7C83FF")]
    [InlineData(9, "#45C46B")]
    [InlineData(12, "#283C8C")]
    [InlineData(22, "#5FC9F8")]
    public void ThePaintedIconsBadgeColour_IsReadBack_EvenWhereThePictogramCoversMostOfIt(int order, string badge)
    {
        // The row's order is an index into TrapCatalogue.All, so reordering the catalogue would
        // pair icons with the wrong colours.
        var painter = new Painter(PlainBadge.Size, PlainBadge.Size);
        TrapIconRecipes.Paint(TrapCatalogue.All[order].Icon, painter);

        var read = BadgeColor.Estimate(painter.ToTexture("icon"));

        AssertClose(Color.FromHex(badge), read);
    }

    [Fact]
    public void APortraitBadge_ReadsBackAsItsOwnColour()
    {
        var colour = Color.FromHex("#E05FD0");
        var portrait = new Texture("portrait", PlainBadge.Size, PlainBadge.Size);
        PortraitBadge.Paint(colour, PortraitBadgeTests.SquareProp(), portrait);

        AssertClose(colour, BadgeColor.Estimate(portrait));
    }

    [Fact]
    public void AnIconWithoutABadge_StillGivesAColour()
    {
        var read = BadgeColor.Estimate(new Texture("blank", PlainBadge.Size, PlainBadge.Size));

        // With no badge there is no right colour to expect, so only full opacity is required.
        Assert.Equal(1f, read.A);
    }

    private static void AssertClose(Color expected, Color actual)
    {
        // The tolerance of 0.01 is about two and a half steps of an 8-bit channel.
        Assert.Equal(expected.R, actual.R, 0.01f);
        Assert.Equal(expected.G, actual.G, 0.01f);
        Assert.Equal(expected.B, actual.B, 0.01f);
    }
}
