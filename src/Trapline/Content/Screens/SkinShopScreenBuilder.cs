using System.Numerics;
using Trapline.Content.Art;
using Trapline.Content.UiKit;
using Trapline.Engine.Mathematics;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.Timing;
using Trapline.Progress;
using Trapline.Screens;
using Kit = Trapline.Content.UiKit.UiKit;

namespace Trapline.Content.Screens;

/// <summary>
/// The skin shop: a strip of 18 slots along its local x (the random draw slides the drawn slot to the strip's parent
/// origin), the random-unlock and video buttons, and arrows that step the strip by one slot.
/// </summary>
internal static class SkinShopScreenBuilder
{
    private const float SlotSpacing = 270f;
    private const float StepSeconds = 0.25f;
    private static readonly Vector2 SlotSize = new(240f, 300f);

    public static void Build(SceneObject canvas, AllUIManager ui, GameContent content)
    {
        var art = content.Art;
        var screen = Kit.Popup(canvas, "SkinShopScreen");
        var shop = ui.SkinShop = ui.AddScreen<SkinShopScreen>(screen);
        shop.characterMaterial = content.CharacterMaterial;
        shop.characterTextureList.AddRange(content.CharacterTextures);

        Kit.RoundButton(screen, "SS_HomeBtn", ButtonStyle.Orange, 120f, new Vector2(-450f, 850f), art.Home, shop.SS_HomeBtnFunc);
        Kit.DiamondCounter(screen, "SS_DiamondCounter", new Vector2(350f, 850f), art, ui.allDiamondsTextList);
        Kit.Label(screen, "SS_TitleText", "SKINS", new Vector2(0f, 620f), 120f, UiPalette.Yellow);

        var view = Kit.Node(screen, "SS_StripView", new Vector2(Kit.ScreenWidth, SlotSize.Y), new Vector2(0f, 260f));
        var strip = Kit.Node(view, "SS_BottlesScrollBar", new Vector2(SlotSpacing * ProgressKeys.SkinCount, SlotSize.Y), new Vector2(-1.5f * SlotSpacing, 0f));
        shop.ls_BottlesScrollBarObj = strip;
        for (int n = 1; n <= ProgressKeys.SkinCount; n++)
            shop.SS_UnlockedList.Add(Slot(strip, shop, art, n));

        // Browsing by hand: one slot along, never past either end of the strip. A press during a step goes on from
        // where that step is headed, so quick presses still land on a slot.
        TweenHandle stepping = default;
        float headedTo = 0f;
        void Step(int slots)
        {
            float from = stepping.IsRunning ? headedTo : strip.LocalPosition.X;
            headedTo = Math.Clamp(from + slots * SlotSpacing, -(ProgressKeys.SkinCount - 1) * SlotSpacing, 0f);
            stepping.Cancel();
            stepping = Tween.MoveLocal(strip, Axis.X, headedTo, StepSeconds).SetEase(Ease.EaseOutQuart);
        }

        var previous = Kit.RoundButton(screen, "SS_PrevBtn", ButtonStyle.Blue, 100f, new Vector2(-470f, 20f), art.NextArrow, () => Step(+1));
        previous.Icon!.Node.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        Kit.RoundButton(screen, "SS_NextBtn", ButtonStyle.Blue, 100f, new Vector2(470f, 20f), art.NextArrow, () => Step(-1));

        var unlock = Kit.Button(screen, "SK_UnlockRandomBtn", ButtonStyle.Green, new Vector2(640f, 210f), new Vector2(0f, -330f),
            shop.SK_UnlockRandomBtnFunc, "UNLOCK RANDOM", fontSize: 62f);
        unlock.Label!.Node.LocalPosition = new Vector3(0f, 34f, 0f);
        var face = unlock.Label.Node.Parent!;
        Kit.Icon(face, "SK_UnlockRandomPriceIcon", art.Diamond, new Vector2(64f), new Vector2(-70f, -46f));
        shop.sk_UnlockRandomBtnText = Kit.Label(face, "SK_UnlockRandomBtnText", "500", new Vector2(40f, -46f), 60f, UiPalette.Yellow, 160f);
        shop.SK_UnlockRandomBtnObj = unlock.Node;

        Kit.Button(screen, "SK_UnlockRandomVideoBtn", ButtonStyle.Blue, new Vector2(520f, 170f), new Vector2(0f, -580f),
            shop.SK_UnlockRandomVideoBtnFunc, "+200", art.Video, 70f);
    }

    /// <summary>
    /// Skin slot n (a button bound to its index): the skin's picture on a disc of its colour, a tick while it is owned,
    /// a ring and "WORN" while the crowd wears it, and a burst of light for its reveal. Returns its cover, a child of the
    /// slot, which hides all of it while the skin is locked.
    /// </summary>
    private static SceneObject Slot(SceneObject strip, SkinShopScreen shop, GameArt art, int skinNo)
    {
        int index = skinNo - 1;
        var burst = Kit.Icon(strip, "SS_SkinBurst" + skinNo, art.Glow, new Vector2(420f), new Vector2(index * SlotSpacing, 0f), UiPalette.Yellow);
        burst.Node.SetActive(false);
        var worn = Kit.Panel(strip, "SS_SkinWorn" + skinNo, SlotSize + new Vector2(26f), new Vector2(index * SlotSpacing, 0f), UiPalette.Yellow, 48f).Node;
        worn.SetActive(false);
        var slot = Kit.Button(strip, "SS_SkinBtn" + skinNo, new ButtonStyle(UiPalette.Panel, 36f), SlotSize,
            new Vector2(index * SlotSpacing, 0f), () => shop.SS_SkibBtnFunc(index));
        var face = slot.Node.GetChild(0);
        Kit.Panel(face, "SS_SkinSwatch" + skinNo, new Vector2(190f), new Vector2(0f, 30f), GameContent.SkinColors[index].WithAlpha(0.45f), 95f, 6f);
        Kit.Icon(face, "SS_SkinPicture" + skinNo, art.SkinPictures[index], new Vector2(200f), new Vector2(0f, 34f));
        Kit.Label(face, "SS_SkinNo" + skinNo, skinNo.ToString(), new Vector2(-40f, -108f), 44f, width: 100f);
        var tick = Kit.Panel(face, "SS_SkinOwned" + skinNo, new Vector2(64f), new Vector2(62f, -108f), UiPalette.Green, 32f, 4f).Node;
        Kit.Label(tick, "SS_SkinOwnedTick" + skinNo, "OK", Vector2.Zero, 28f, width: 60f);

        var wornTag = Kit.Panel(slot.Node, "SS_SkinWornTag" + skinNo, new Vector2(150f, 52f), new Vector2(0f, SlotSize.Y / 2f), UiPalette.Yellow, 26f, 4f);
        wornTag.OutlineColor = UiPalette.Outline;
        Kit.Label(wornTag.Node, "SS_SkinWornText" + skinNo, "WORN", Vector2.Zero, 34f, width: 140f);
        wornTag.Node.SetActive(false);

        var cover = Kit.Panel(slot.Node, "SS_SkinCover" + skinNo, SlotSize, Vector2.Zero, UiPalette.Locked, 36f).Node;
        Kit.Icon(cover, "SS_SkinLock" + skinNo, art.Lock, new Vector2(110f), new Vector2(0f, 10f));
        slot.Node.AddComponent(new SkinSlot { shop = shop, index = index, cover = cover, ownedTick = tick, wornRing = worn, wornTag = wornTag.Node, burst = burst });
        return cover;
    }
}
