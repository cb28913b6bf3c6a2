using Trapline.Engine.Mathematics;
using Trapline.Engine.Timing;
using Trapline.Progress;

namespace Trapline.Screens;

/// <summary>The random unlock: one locked skin drawn at random for a price that rises by 100 with every unlock.</summary>
public sealed partial class SkinShopScreen
{
    private const int SkinPriceStep = 100;
    private const float SkinDrawWait = 0.1f;
    private const float StripSlideSeconds = 1f;

    /// <summary>The skin numbers still locked, rebuilt at every draw.</summary>
    public List<int> NoUnlockIndex { get; } = [];

    /// <summary>The position drawn in <see cref="NoUnlockIndex"/>.</summary>
    public int UnlockNewSkinIndex { get; private set; }

    // One draw at a time: a quick second press inside a draw's wait would otherwise start a second draw that
    // charges again, and together they could take the balance below zero.
    private bool skinDrawRunning;

    public void SK_UnlockRandomBtnFunc()
    {
        if (skinDrawRunning) return;
        var store = Host.Settings;
        if (store.GetInt(ProgressKeys.Diamonds) < store.GetInt(ProgressKeys.UnlockRandomValue))
            Ui.EnoughCoins.Show();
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
            Ui.EnoughCoins.Show();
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
        Ui.DiamondsTextFunc();
        UnlockSkinsFunc();
        // A redraw has already claimed the guard for itself.
        if (!redrawing) skinDrawRunning = false;
    }
}
