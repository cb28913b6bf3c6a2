using Trapline.Engine.SceneGraph;
using Trapline.Engine.UI;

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
}
