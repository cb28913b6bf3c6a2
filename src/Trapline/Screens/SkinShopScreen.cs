using System.Numerics;
using Trapline.Engine.Rendering;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.Timing;
using Trapline.Engine.UI;
using Trapline.Progress;

namespace Trapline.Screens;

/// <summary>
/// The skin shop: a strip of slots with covers over the locked skins, the random unlock at a rising price (in the
/// draw file), diamonds for a rewarded advertisement, and dressing the crowd in an unlocked skin.
/// </summary>
public sealed partial class SkinShopScreen : GameScreen
{
    private const float SlotPopDelay = 1f;
    private const float SlotPopHalfSeconds = 0.25f;
    private static readonly Vector3 SlotPopScale = new(1.25f, 1.25f, 1.25f);

    /// <summary>Entry n−1 is the cover over skin n's slot; the cover's parent is the slot.</summary>
    public List<SceneObject> SS_UnlockedList { get; } = [];

    /// <summary>The strip that holds the slots along its local x.</summary>
    public SceneObject ls_BottlesScrollBarObj { get; internal set; } = null!;

    public SceneObject SK_UnlockRandomBtnObj { get; internal set; } = null!;

    public Text sk_UnlockRandomBtnText { get; internal set; } = null!;

    /// <summary>Entry n−1 is skin n.</summary>
    public List<Texture> characterTextureList { get; } = [];

    /// <summary>The crowd's material: setting its main texture dresses every runner at once.</summary>
    public Material characterMaterial { get; internal set; } = null!;

    /// <summary>Hides the covers of unlocked skins (popping each slot whose cover was still showing) and updates the main menu's count.</summary>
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
        Ui.mm_SkinsText.Value = $"{count}/{ProgressKeys.SkinCount}";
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
        Ui.ShowRewardedAd(RewardedAdPurpose.SkinDiamonds);
    }

    public void SS_HomeBtnFunc() => Stack.StartScreenChange(SS_HomeBtnEnum());

    public IEnumerator<Wait> SS_HomeBtnEnum() => Stack.BehindLoading(() => Stack.ReturnHome(this));

    /// <summary>Pops a node after a second: it grows for a quarter second and bounces back for the next.</summary>
    public IEnumerator<Wait> shakeFunc(SceneObject parentObj)
    {
        yield return Wait.ForSeconds(SlotPopDelay);
        Tween.ScaleLocal(parentObj, SlotPopScale, SlotPopHalfSeconds).SetEase(Ease.EaseOutBounce);
        Tween.ScaleLocal(parentObj, Vector3.One, SlotPopHalfSeconds).SetDelay(SlotPopHalfSeconds).SetEase(Ease.EaseOutBounce);
    }
}
