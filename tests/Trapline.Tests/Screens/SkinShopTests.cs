/*
 * Exercises the skin shop from a chosen set of stored values: buying a random skin, wearing one,
 * the marks and effects on the slots, and the arrows that move the strip. Owned builds the stored
 * values, ShopOpen starts a game with them and puts the shop on screen, and OwnedSkins reads back
 * which skins are unlocked. Skins are numbered from 1 in the stored keys and button names, but the
 * lists of covers and textures count from 0, so skin n is found at index n - 1. A draw runs as a
 * routine over several frames, so its results are read after a short wait.
 */
using System.Numerics;
using Trapline.Tests.Support;

namespace Trapline.Tests.Screens;

public sealed class SkinShopTests
{
    /// <summary>
    /// Swaps the two screens directly instead of pressing the menu button, so no change of screen
    /// runs during the test.
    /// </summary>
    private static TestGame ShopOpen(Dictionary<string, int> stored)
    {
        var game = TestGame.Started(stored);
        game.Seconds(1.6f);
        game.Ui.mainScreen.SetActive(false);
        game.Ui.skinShopScreen.SetActive(true);
        return game;
    }

    /// <summary>
    /// Owned(500, 500) stores 500 diamonds, a price of 500 and skin 1 as unlocked; ownedUpTo: 3
    /// would unlock skins 1 to 3.
    /// </summary>
    private static Dictionary<string, int> Owned(int diamonds, int price, int ownedUpTo = 1)
    {
        var stored = new Dictionary<string, int> { ["Diamonds"] = diamonds, ["UnlockRandomValue"] = price };
        for (int n = 1; n <= ownedUpTo; n++) stored["SkinsNo" + n] = 1;
        return stored;
    }

    /// <summary>
    /// The numbers come in ascending order. When only skin 1 was owned before a draw, the entry at
    /// index 1 is therefore the skin just drawn.
    /// </summary>
    private static List<int> OwnedSkins(TestGame game) =>
        [.. Enumerable.Range(1, 18).Where(n => game.Settings.GetInt("SkinsNo" + n) == 1)];

    [Fact]
    public void NewlyUnlockedSkin_LosesItsCover_AndItsSlotPopsASecondLater()
    {
        var game = ShopOpen(Owned(0, 500));
        // Index 4 is the cover of skin 5, and its parent is the slot that pops.
        var cover = game.Ui.SS_UnlockedList[4];
        var slot = cover.Parent!;
        Assert.True(cover.ActiveSelf);

        game.Settings.SetInt("SkinsNo5", 1);
        game.Ui.UnlockSkinsFunc();

        Assert.False(cover.ActiveSelf);
        Assert.Equal("2/18", game.Ui.mm_SkinsText.Value);
        // The pop is sampled at 0.95, 1.2 and 1.6 seconds after the unlock: not begun, above 1.2
        // times the size, and back at rest.
        game.Seconds(0.95f);
        Assert.Equal(Vector3.One, slot.LocalScale);
        game.Seconds(0.25f);
        Assert.True(slot.LocalScale.X > 1.2f, $"slot scale {slot.LocalScale.X}");
        game.Seconds(0.4f);
        Assert.Equal(1f, slot.LocalScale.X, 3);
    }

    [Fact]
    public void RandomUnlock_AtExactlyThePrice_UnlocksOneSkin_AndRaisesThePrice()
    {
        // Balance equal to price is the edge that must still buy: 500 - 500 leaves 0, and the
        // price goes up by 100 to 600.
        var game = ShopOpen(Owned(500, 500));

        game.Press("SK_UnlockRandomBtn");
        game.Seconds(0.15f);

        var owned = OwnedSkins(game);
        Assert.Equal(2, owned.Count);
        int skinNo = owned[1];
        Assert.Equal(0, game.Settings.GetInt("Diamonds"));
        Assert.Equal(600, game.Settings.GetInt("UnlockRandomValue"));
        Assert.Equal("600", game.Ui.sk_UnlockRandomBtnText.Value);
        Assert.Equal("2/18", game.Ui.mm_SkinsText.Value);
        Assert.All(game.Ui.allDiamondsTextList, label => Assert.Equal("0", label.Value));
        Assert.Same(game.Ui.characterTextureList[skinNo - 1], game.Ui.characterMaterial.MainTexture);
        Assert.False(game.Ui.enoughCoinsScreen.ActiveSelf);

        game.Seconds(1f);
        var slot = game.Ui.SS_UnlockedList[skinNo - 1].Parent!;
        // The strip centres a slot by moving as far the other way: a slot at X = 270 needs the
        // strip at X = -270.
        Assert.Equal(-slot.LocalPosition.X, game.Ui.ls_BottlesScrollBarObj.LocalPosition.X, 1);
    }

    /// <summary>
    /// The first case is a single diamond short. The second has a balance that would have covered a
    /// price of 600 but not 700.
    /// </summary>
    [Theory]
    [InlineData(499, 500)]
    [InlineData(600, 700)]
    public void RandomUnlock_BelowThePrice_ShowsTheNotice_AndChangesNothing(int diamonds, int price)
    {
        var game = ShopOpen(Owned(diamonds, price));

        game.Press("SK_UnlockRandomBtn");
        game.Seconds(0.2f);

        Assert.True(game.Ui.enoughCoinsScreen.ActiveSelf);
        Assert.Equal([1], OwnedSkins(game));
        Assert.Equal(diamonds, game.Settings.GetInt("Diamonds"));
        Assert.Equal(price, game.Settings.GetInt("UnlockRandomValue"));

        game.Press("ECS_CloseBtn");
        Assert.False(game.Ui.enoughCoinsScreen.ActiveSelf);
    }

    [Fact]
    public void UnlockingTheLastSkin_HidesTheButton_AndAFurtherDrawShowsTheNotice()
    {
        // With 17 of 18 skins owned the draw can only give skin 18, so the result is known in
        // spite of the chance. The balance becomes 5000 - 2100 = 2900 and the price 2200.
        var game = ShopOpen(Owned(5000, 2100, ownedUpTo: 17));

        game.Press("SK_UnlockRandomBtn");
        game.Seconds(0.15f);

        Assert.Equal(1, game.Settings.GetInt("SkinsNo18"));
        Assert.False(game.Ui.SK_UnlockRandomBtnObj.ActiveSelf);
        Assert.Equal("18/18", game.Ui.mm_SkinsText.Value);
        Assert.Equal("2200", game.Ui.sk_UnlockRandomBtnText.Value);
        Assert.Equal(2900, game.Settings.GetInt("Diamonds"));

        // The button is hidden by now, so the routine is started directly. The 2900 diamonds would
        // cover the price of 2200, so the notice appears because no skin is left, and nothing may
        // be charged.
        game.Ui.StartRoutine(game.Ui.RandomSelectSkinEnum());
        game.Seconds(0.15f);
        Assert.True(game.Ui.enoughCoinsScreen.ActiveSelf);
        Assert.Equal(2900, game.Settings.GetInt("Diamonds"));
    }

    [Fact]
    public void SkinSlot_DressesTheCrowd_OnlyInAnUnlockedSkin()
    {
        var game = ShopOpen(Owned(0, 500, ownedUpTo: 3));
        var material = game.Ui.characterMaterial;

        game.Press("SS_SkinBtn3");
        Assert.Same(game.Ui.characterTextureList[2], material.MainTexture);

        // Skin 4 is locked: the press must neither change the material nor unlock the skin, so the
        // texture of skin 3 stays.
        game.Press("SS_SkinBtn4");
        Assert.Same(game.Ui.characterTextureList[2], material.MainTexture);
        Assert.Equal(0, game.Settings.GetInt("SkinsNo4"));
    }

    [Fact]
    public void QuickDoublePress_BuysOneSkin_AndTheBalanceNeverGoesNegative()
    {
        var game = ShopOpen(Owned(700, 600));

        game.Press("SK_UnlockRandomBtn");
        // Two frames later the first draw is still under way, so the second press must have no
        // effect. One purchase leaves 700 - 600 = 100 diamonds; a second one would take the
        // balance below zero.
        game.Frames(2);
        game.Press("SK_UnlockRandomBtn");
        game.Seconds(0.5f);

        Assert.Equal(2, OwnedSkins(game).Count);
        Assert.Equal(100, game.Settings.GetInt("Diamonds"));
        Assert.Equal(700, game.Settings.GetInt("UnlockRandomValue"));

        // Once the draw is over the button answers again: 100 is short of 700.
        game.Press("SK_UnlockRandomBtn");
        game.Seconds(0.2f);
        Assert.True(game.Ui.enoughCoinsScreen.ActiveSelf);
        Assert.Equal(100, game.Settings.GetInt("Diamonds"));
    }

    [Fact]
    public void DrawStartedBeforeAPriceRise_ChargesOnlyWhatTheBalanceCovers()
    {
        var game = ShopOpen(Owned(650, 600));

        game.Ui.StartRoutine(game.Ui.RandomSelectSkinEnum());
        // The price changes after the draw has started but before it charges. The 650 diamonds
        // covered 600 but do not cover 700, so the draw must go by the price at the moment of
        // payment and end in the notice.
        game.Settings.SetInt("UnlockRandomValue", 700);
        game.Seconds(0.2f);

        Assert.Single(OwnedSkins(game));
        Assert.Equal(650, game.Settings.GetInt("Diamonds"));
        Assert.True(game.Ui.enoughCoinsScreen.ActiveSelf);
    }

    [Fact]
    public void EachSlot_ShowsItsOwnSkin_AndTheSkinTheCrowdWears_IsMarked_FollowingThePlayersChoice()
    {
        var game = ShopOpen(Owned(0, 500, ownedUpTo: 3));
        var slots = game.Ui.SS_UnlockedList.Select(c => c.Parent!.RequireComponent<Trapline.Screens.SkinSlot>()).ToList();
        // Eighteen different sprites show that no two slots share a picture.
        var pictures = Enumerable.Range(1, 18).Select(n => game.Find("SS_SkinPicture" + n).RequireComponent<Trapline.Engine.UI.Image>().Sprite).ToList();
        Assert.Equal(18, pictures.Distinct().Count());
        // The marks are read after a frame has run, here and after each press below.
        game.Frames(1);
        Assert.Equal([true, false, false], slots.Take(3).Select(s => s.IsWorn));
        Assert.Equal([true, true, true, false, false], slots.Take(5).Select(s => s.ShowsOwned));

        game.Press("SS_SkinBtn3");
        game.Frames(1);
        Assert.Equal([false, false, true], slots.Take(3).Select(s => s.IsWorn));

        // A locked skin cannot be worn, so its mark does not move.
        game.Press("SS_SkinBtn7");
        game.Frames(1);
        Assert.True(slots[2].IsWorn);
        Assert.Single(slots, s => s.IsWorn);
    }

    /// <summary>
    /// The reveal begins with the unlock, but the burst waits for RevealDelay, lights up, and is
    /// out again once RevealSeconds have passed. The 0.2 seconds added to the first wait put the
    /// checks clearly past both limits.
    /// </summary>
    [Fact]
    public void ARandomDraw_RevealsItsSkin_WithABurstOfLightAsTheStripArrives()
    {
        var game = ShopOpen(Owned(500, 500));
        game.Frames(1);

        game.Press("SK_UnlockRandomBtn");
        game.Seconds(0.15f);
        int skinNo = OwnedSkins(game)[1];
        var slot = game.Ui.SS_UnlockedList[skinNo - 1].Parent!.RequireComponent<Trapline.Screens.SkinSlot>();
        Assert.True(slot.IsRevealing);
        Assert.False(slot.burst.Node.ActiveSelf);

        game.Seconds(Trapline.Screens.SkinSlot.RevealDelay + 0.2f);
        Assert.True(slot.burst.Node.ActiveSelf);
        game.Seconds(Trapline.Screens.SkinSlot.RevealSeconds);
        Assert.False(slot.burst.Node.ActiveSelf);
        // The slot of the drawn skin is left out by its index; no other slot may be revealing.
        Assert.All(game.Ui.SS_UnlockedList.Where((_, i) => i != skinNo - 1), cover => Assert.False(cover.Parent!.RequireComponent<Trapline.Screens.SkinSlot>().IsRevealing));
    }

    /// <summary>
    /// The gaps run from one frame to 40, so that a press can also arrive while the strip is still
    /// moving from the one before.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(40)]
    public void TheArrows_StepTheStripASlotAPress_HoweverQuickTheyCome(int framesApart)
    {
        var game = ShopOpen(Owned(0, 500));
        var strip = game.Ui.ls_BottlesScrollBarObj;
        float start = strip.LocalPosition.X;

        foreach (var arrow in new[] { "SS_NextBtn", "SS_NextBtn", "SS_NextBtn", "SS_PrevBtn" })
        {
            game.Press(arrow);
            game.Frames(framesApart);
        }
        game.Seconds(1f);

        // Three steps forward and one back make two slots, and a slot is 270 wide, so the strip
        // ends 540 to the left of its start. A step counted from a half-moved strip instead of
        // from its target would miss this.
        Assert.Equal(start - 2 * 270f, strip.LocalPosition.X, 1);
    }
}
