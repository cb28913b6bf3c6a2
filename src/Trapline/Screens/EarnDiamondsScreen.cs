using Trapline.Engine.SceneGraph;
using Trapline.Engine.UI;
using Trapline.Play;

namespace Trapline.Screens;

/// <summary>
/// The notice of diamonds paid by an advertisement: the ad manager runs its counter up, and the play manager flies the
/// diamonds from its icon.
/// </summary>
public sealed class EarnDiamondsScreen : NoticeScreen
{
    public Text eds_DiamondText { get; internal set; } = null!;

    public SceneObject eds_DiamondsIcon { get; internal set; } = null!;

    public SceneObject eds_DiamondsIconTmp { get; internal set; } = null!;

    /// <summary>Closed before its diamonds have all flown in, it pays the rest at once: the icons fly on this notice.</summary>
    public override void Close()
    {
        Host.FindInstance<DiamondPayout>()?.Settle();
        base.Close();
    }
}
