using System.Numerics;
using Trapline.Engine.Mathematics;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.Timing;
using Trapline.Progress;

namespace Trapline.Screens;

/// <summary>The skin shop: covers over locked slots, the random unlock at a rising price, and dressing the crowd.</summary>
public sealed partial class AllUIManager
{
    private const int SkinPriceStep = 100;
    private const float SkinDrawWait = 0.1f;
    private const float StripSlideSeconds = 1f;
    private const float SlotPopDelay = 1f;
    private const float SlotPopHalfSeconds = 0.25f;
    private static readonly Vector3 SlotPopScale = new(1.25f, 1.25f, 1.25f);

    /// <summary>Hides the covers of unlocked skins (popping each slot whose cover was still showing) and updates the counter.</summary>
    public void UnlockSkinsFunc()
    {
        int count = 0;
        for (int n = 1; n <= ProgressKeys.SkinCount; n++)
        {
            if (Host.Settings.GetInt(ProgressKeys.SkinKey(n)) != 1) continue;
            var cover = SS_UnlockedList[n - 1];
            if (cover.ActiveSelf) StartRoutine(shakeFunc(cover.Parent!));
            cover.SetActive(false);
            count++;
        }
        mm_SkinsText.Value = $"{count}/{ProgressKeys.SkinCount}";
    }

    // One draw at a time: a quick second press inside a draw's wait would otherwise start a second draw that
    // charges again, and together they could take the balance below zero.
    private bool skinDrawRunning;

    public void SK_UnlockRandomBtnFunc()
    {
        if (skinDrawRunning) return;
        var store = Host.Settings;
        if (store.GetInt(ProgressKeys.Diamonds) < store.GetInt(ProgressKeys.UnlockRandomValue))
            enoughCoinsScreen.SetActive(true);
        else
            StartRoutine(RandomSelectSkinEnum());
    }

    /// <summary>Draws one locked skin at random, slides the strip to it and charges the current price.</summary>
    public IEnumerator<Wait> RandomSelectSkinEnum()
    {
        var store = Host.Settings;
        skinDrawRunning = true;
        NoUnlockIndex.Clear();
        for (int n = 1; n <= ProgressKeys.SkinCount; n++)
            if (store.GetInt(ProgressKeys.SkinKey(n)) == 0) NoUnlockIndex.Add(n);
        yield return Wait.ForSeconds(SkinDrawWait);

        // The balance must cover the price as it stands now, not only the first price: the price may have risen
        // since the button was pressed, and a purchase must never leave the balance below zero.
        int balance = store.GetInt(ProgressKeys.Diamonds);
        if (NoUnlockIndex.Count == 0 || balance < ProgressKeys.FirstSkinPrice || balance < store.GetInt(ProgressKeys.UnlockRandomValue))
        {
            enoughCoinsScreen.SetActive(true);
            skinDrawRunning = false;
            yield break;
        }
        if (NoUnlockIndex.Count == 1) SK_UnlockRandomBtnObj.SetActive(false);

        UnlockNewSkinIndex = Host.Random.Range(0, NoUnlockIndex.Count);
        int skinNo = NoUnlockIndex[UnlockNewSkinIndex];
        var slot = SS_UnlockedList[skinNo - 1].Parent!;
        Tween.MoveLocal(ls_BottlesScrollBarObj, Axis.X, -slot.LocalPosition.X, StripSlideSeconds).SetEase(Ease.EaseOutBounce);

        var skinKey = ProgressKeys.SkinKey(skinNo);
        bool redrawing = store.GetInt(skinKey) != 0;
        if (!redrawing)
        {
            store.SetInt(skinKey, 1);
            characterMaterial.MainTexture = characterTextureList[skinNo - 1];
            store.SetInt(ProgressKeys.Diamonds, store.GetInt(ProgressKeys.Diamonds) - store.GetInt(ProgressKeys.UnlockRandomValue));
            int price = store.GetInt(ProgressKeys.UnlockRandomValue) + SkinPriceStep;
            store.SetInt(ProgressKeys.UnlockRandomValue, price);
            sk_UnlockRandomBtnText.Value = price.ToString();
        }
        else
        {
            // Another draw took this skin during the wait: draw again from a fresh list.
            StartRoutine(RandomSelectSkinEnum());
        }
        DiamondsTextFunc();
        UnlockSkinsFunc();
        // A redraw has already claimed the guard for itself.
        if (!redrawing) skinDrawRunning = false;
    }

    /// <summary>A skin slot: dresses the crowd in that skin if it is unlocked. The choice is not stored.</summary>
    public void SS_SkibBtnFunc(int indexNo)
    {
        if (indexNo < 0 || indexNo >= characterTextureList.Count) return;
        if (Host.Settings.GetInt(ProgressKeys.SkinKey(indexNo + 1)) != 1) return;
        characterMaterial.MainTexture = characterTextureList[indexNo];
    }

    public void SK_UnlockRandomVideoBtnFunc()
    {
        RewardedAdString = RewardedAdPurpose.SkinDiamonds;
        ShowRewardedAd();
    }

    /// <summary>Pops a node after a second: it grows for a quarter second and bounces back for the next.</summary>
    public IEnumerator<Wait> shakeFunc(SceneObject parentObj)
    {
        yield return Wait.ForSeconds(SlotPopDelay);
        Tween.ScaleLocal(parentObj, SlotPopScale, SlotPopHalfSeconds).SetEase(Ease.EaseOutBounce);
        Tween.ScaleLocal(parentObj, Vector3.One, SlotPopHalfSeconds).SetDelay(SlotPopHalfSeconds).SetEase(Ease.EaseOutBounce);
    }
}
