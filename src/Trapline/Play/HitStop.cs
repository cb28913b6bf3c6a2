using Trapline.Engine.SceneGraph;
using Trapline.Progress;

namespace Trapline.Play;

/// <summary>
/// A strike that takes down several runners at once holds the game in slow motion for a few frames, so the hit lands.
/// It only ever scales the game's step while nothing else has changed the time scale, and it puts back exactly the
/// scale it found; a pause simply holds it with the rest of the game. It lives with the start-up scene, so a level
/// reloaded in the middle of one still gets its time back.
/// </summary>
public sealed class HitStop : Component
{
    /// <summary>Kills within <see cref="BurstSeconds"/> of the first of them that count as one strike.</summary>
    public const int KillsInAStrike = 3;

    public const float BurstSeconds = 0.25f;

    /// <summary>The game's pace during a hit-stop, and how long (in real seconds) it lasts.</summary>
    public const float SlowScale = 0.15f;

    public const float HoldSeconds = 0.12f;

    private GamePlayManager? level;
    private float killsSeen;
    private int burst;
    private bool heldThisBurst;
    private float burstAge;
    private float holding;
    private float restoreTo;

    public bool IsHolding => holding > 0f;

    protected override void OnCreate()
    {
        Host.Services.Add(this);
        Host.Scenes.KeepAcrossLoads(Node);
    }

    protected override void OnFrame()
    {
        float real = Time.UnscaledDeltaTime;
        if (IsHolding)
        {
            holding -= real;
            if (holding <= 0f) Release();
        }

        var play = Host.FindInstance<LevelManager>()?.CurrGamePlayManager;
        if (!ReferenceEquals(play, level))
        {
            level = play;
            killsSeen = play?.diaCharacter ?? 0f;
            burst = 0;
        }
        if (play == null) return;

        burstAge += real;
        if (burstAge > BurstSeconds) burst = 0;
        if (play.diaCharacter > killsSeen)
        {
            if (burst == 0)
            {
                burstAge = 0f;
                heldThisBurst = false;
            }
            burst += (int)(play.diaCharacter - killsSeen);
            killsSeen = play.diaCharacter;
            // One hold per strike: the kills that follow in the same burst do not stretch it.
            if (burst >= KillsInAStrike && !heldThisBurst)
            {
                heldThisBurst = true;
                Hold();
            }
        }
    }

    protected override void OnRemoved()
    {
        if (IsHolding) Release();
    }

    private void Hold()
    {
        // Something else is setting the pace (or a hold is already on): leave the scale alone.
        if (IsHolding || Time.TimeScale != 1f) return;
        restoreTo = Time.TimeScale;
        Time.TimeScale = SlowScale;
        holding = HoldSeconds;
    }

    private void Release()
    {
        holding = 0f;
        if (Time.TimeScale == SlowScale) Time.TimeScale = restoreTo;
    }
}
