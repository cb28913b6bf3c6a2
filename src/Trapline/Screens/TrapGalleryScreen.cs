using Trapline.Engine.Rendering;
using Trapline.Engine.Timing;
using Trapline.Engine.UI;
using Trapline.Progress;

namespace Trapline.Screens;

/// <summary>The trap gallery: every trap in unlock order, each under a lock until it is unlocked, and the way home.</summary>
public sealed class TrapGalleryScreen : GameScreen
{
    private readonly Sprite[] trapSprites = new Sprite[ProgressKeys.TrapCount];

    public Text ts_TitleText { get; internal set; } = null!;

    /// <summary>One lock image over each gallery entry, in unlock order.</summary>
    public List<Image> ts_LockedImageList { get; } = [];

    /// <summary>The trap's sprite slot by unlock order, so the builder and the new-trap announcement share one mapping.</summary>
    public ref Sprite TrapSprite(int order)
    {
        if ((uint)order >= (uint)trapSprites.Length)
            throw new ArgumentOutOfRangeException(nameof(order), order, $"traps are ordered 0 to {trapSprites.Length - 1}");
        return ref trapSprites[order];
    }

    public void TS_HomeBtnFunc() => Stack.StartScreenChange(TS_HomeBtnEnum());

    public IEnumerator<Wait> TS_HomeBtnEnum() => Stack.BehindLoading(() => Stack.ReturnHome(this));

    /// <summary>
    /// Shows the first <paramref name="unlocked"/> entries unlocked (traps unlock in table order, so those are exactly
    /// the unlocked ones) and the count in the title; returns the count as "unlocked/total".
    /// </summary>
    internal string ShowUnlocked(int unlocked)
    {
        string counts = $"{unlocked}/{ts_LockedImageList.Count}";
        ts_TitleText.Value = "UNLOCKED " + counts;
        for (int i = 0; i < ts_LockedImageList.Count; i++)
            ts_LockedImageList[i].Enabled = i >= unlocked;
        return counts;
    }
}
