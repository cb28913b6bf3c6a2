using System.Numerics;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.UI;

namespace Trapline.Screens;

/// <summary>
/// One slot of the skin shop: it shows its owned tick only while its cover is off (the cover is see-through, and a tick
/// under it read as owned), marks itself while the crowd wears its skin, and when its cover comes off during a
/// draw it flares a burst of light behind the skin just as the strip brings it to the middle. Runs on real time.
/// </summary>
public sealed class SkinSlot : Component
{
    /// <summary>When the burst starts after the cover comes off (the strip's slide is a second), and how long it lasts.</summary>
    public const float RevealDelay = 0.55f;

    public const float RevealSeconds = 0.9f;

    public SkinShopScreen shop = null!;
    public int index;
    public SceneObject cover = null!;
    public SceneObject ownedTick = null!;
    public SceneObject wornRing = null!;
    public SceneObject wornTag = null!;
    public Image burst = null!;

    private bool coveredBefore;
    private bool seen;
    private float revealAge = float.MaxValue;

    public bool IsWorn => wornTag.ActiveSelf;

    public bool ShowsOwned => ownedTick.ActiveSelf;

    /// <summary>True while the burst of a reveal is under way (its wait included).</summary>
    public bool IsRevealing => revealAge < RevealDelay + RevealSeconds;

    protected override void OnFrame()
    {
        bool worn = index < shop.characterTextureList.Count && ReferenceEquals(shop.characterMaterial.MainTexture, shop.characterTextureList[index]);
        if (wornTag.ActiveSelf != worn)
        {
            wornRing.SetActive(worn);
            wornTag.SetActive(worn);
        }

        bool covered = cover.ActiveSelf;
        if (ownedTick.ActiveSelf == covered) ownedTick.SetActive(!covered);
        // Only a cover seen on screen and then taken off is a reveal: the shop opening on owned skins is not.
        if (seen && coveredBefore && !covered) revealAge = 0f;
        coveredBefore = covered;
        seen = true;
        Animate();
    }

    protected override void OnDeactivated()
    {
        seen = false;
        revealAge = float.MaxValue;
        burst.Node.SetActive(false);
    }

    private void Animate()
    {
        if (!IsRevealing) return;
        revealAge += Time.UnscaledDeltaTime;
        float u = (revealAge - RevealDelay) / RevealSeconds;
        bool on = u is >= 0f and < 1f;
        if (burst.Node.ActiveSelf != on) burst.Node.SetActive(on);
        if (!on) return;
        burst.Node.LocalScale = new Vector3(0.6f + 1.1f * u);
        burst.Node.LocalEulerAngles = new Vector3(0f, 0f, 90f * u);
        burst.Color = burst.Color.WithAlpha(1f - u * u);
    }
}
