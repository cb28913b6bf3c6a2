using System.Numerics;
using Trapline.Engine.SceneGraph;
using Trapline.Engine.Timing;
using Trapline.Screens;

namespace Trapline.Play;

public sealed partial class GamePlayManager
{
    private const float IconInterval = 0.01f;
    private const float IconMinScale = 0.5f;
    private const float IconMaxScale = 1f;

    /// <summary>Spawns <paramref name="diamondsCounter"/> flying diamonds on the level-completed screen.</summary>
    public IEnumerator<Wait> createDiomandsEnum(int diamondsCounter)
    {
        var ui = Host.Instance<AllUIManager>();
        return FirstIcon(ui.ls_DiamondsIconTmp, ui.ls_YouEarnedIcon, diamondsCounter);
    }

    /// <summary>The same on the earned-diamonds screen.</summary>
    public IEnumerator<Wait> createEDSDiomandsEnum(int diamondsCounter)
    {
        var ui = Host.Instance<AllUIManager>();
        return FirstIcon(ui.eds_DiamondsIconTmp, ui.eds_DiamondsIcon, diamondsCounter);
    }

    /// <summary>The chain's first link: the whole reward is owed from here on, whatever becomes of the icons.</summary>
    private IEnumerator<Wait> FirstIcon(SceneObject template, SceneObject anchor, int count)
    {
        var payout = Host.Instance<DiamondPayout>();
        payout.Owe(RewardFor(count));
        return IconChain(template, anchor, count, payout, payout.Round);
    }

    /// <summary>What a chain of <paramref name="icons"/> icons pays: its first icon is made even for a count of 1 or less.</summary>
    private static int RewardFor(int icons) => Math.Max(icons, 1) * Coins.DiamondsPerIcon;

    /// <summary>
    /// One link of an icon chain: an icon appears on the anchor and flies off, and the next link (if any) follows on
    /// this play manager. A chain whose round was settled meanwhile makes no more icons: they are paid already.
    /// </summary>
    private IEnumerator<Wait> IconChain(SceneObject template, SceneObject anchor, int count, DiamondPayout payout, int round)
    {
        yield return Wait.ForSeconds(IconInterval);
        if (payout.Round != round) yield break;
        var icon = Host.Scenes.Instantiate(template, anchor.WorldPosition, Quaternion.Identity);
        icon.SetParent(anchor.Parent, keepWorldPosition: true);
        var at = anchor.LocalPosition;
        icon.LocalPosition = new Vector3(at.X, at.Y, 0f);
        float r = Host.Random.Range(IconMinScale, IconMaxScale);
        icon.LocalScale = new Vector3(r, r, 1f);
        payout.Track(icon);
        icon.SetActive(true);
        if (count > 1) StartRoutine(IconChain(template, anchor, count - 1, payout, round));
    }
}
