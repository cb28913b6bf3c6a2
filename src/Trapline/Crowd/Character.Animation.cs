using Trapline.Play;
using Trapline.Progress;

namespace Trapline.Crowd;

public sealed partial class Character
{
    /// <summary>Clears every parameter, then turns on one random walk, dance or (for anything else) idle variant.</summary>
    public void StopAllAnimationFunc(string str)
    {
        var all = CharacterParameters.All;
        for (int i = 0; i < all.Length; i++) anim.SetBool(all[i], false);
        var family = str == CrowdNames.Walk ? CharacterParameters.Walk
            : str == CrowdNames.Dance ? CharacterParameters.Dance
            : CharacterParameters.Idle;
        SwitchOnRandom(family);
    }

    public void StartAnim() => StopAllAnimationFunc(CrowdNames.Walk);

    /// <summary>At the finish: one or two dances, and the level fails if it is still being played.</summary>
    public void WinAnimFunc()
    {
        StopAllAnimationFunc(CrowdNames.Dance);
        SwitchOnRandom(CharacterParameters.Dance);
        if (Host.Instance<GameDataManager>().currLayer != GamePhase.GamePlay) return;
        // Hosted on the play manager: this runner may be killed while the failure routine waits.
        var manager = Host.Instance<GamePlayManager>();
        manager.StartRoutine(manager.LevelFailedEnum());
    }

    private void SwitchOnRandom(string[] family) => anim.SetBool(family[Host.Random.Range(1, family.Length + 1) - 1], true);
}
