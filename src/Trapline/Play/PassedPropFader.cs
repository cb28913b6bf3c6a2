using Trapline.Engine.Rendering;
using Trapline.Engine.SceneGraph;
using Trapline.Progress;

namespace Trapline.Play;

/// <summary>
/// Fades out the props the crowd has left behind, between the camera and the runners: a gantry or a hub a stretch
/// back would otherwise stand in front of the kills. Only what is drawn fades; colliders and effects stay as they are.
/// </summary>
public sealed class PassedPropFader : Component
{
    /// <summary>How far behind the rearmost runner a prop counts as passed.</summary>
    public const float PassedBy = 0.6f;

    /// <summary>Seconds from fully drawn to gone.</summary>
    public const float FadeSeconds = 0.3f;

    private readonly List<Fade> fades = [];
    private readonly List<MeshRenderer> found = [];
    private GamePlayManager? level;
    private int passedUpTo;

    protected override void OnAfterMovement()
    {
        var play = Host.FindInstance<LevelManager>()?.CurrGamePlayManager;
        if (play == null) return;
        if (!ReferenceEquals(play, level))
        {
            level = play;
            fades.Clear();
            passedUpTo = 0;
        }
        if (Host.Instance<GameDataManager>().currLayer == GamePhase.GamePlay) FindPassed(play);
        Advance(Time.DeltaTime / FadeSeconds);
    }

    // Props stand in running order along +z, so the passed ones are always a leading run of the list.
    private void FindPassed(GamePlayManager play)
    {
        if (play.allCharacterTra is not { ChildCount: > 0 } crowd) return;
        float rear = float.MaxValue;
        for (int i = 0; i < crowd.ChildCount; i++) rear = MathF.Min(rear, crowd.GetChild(i).WorldPosition.Z);
        var props = play.AllPropsList;
        while (passedUpTo < props.Count && props[passedUpTo].WorldPosition.Z < rear - PassedBy)
        {
            // The traps stand at the even entries after the start; the start line and halfway marks lie flat.
            if (passedUpTo > 0 && passedUpTo % 2 == 0)
            {
                found.Clear();
                props[passedUpTo].GetComponentsInChildren(found, includeInactive: true);
                foreach (var renderer in found) fades.Add(new Fade(renderer, renderer.Tint));
            }
            passedUpTo++;
        }
    }

    private void Advance(float step)
    {
        for (int i = fades.Count - 1; i >= 0; i--)
        {
            var fade = fades[i];
            fade.Remaining = MathF.Max(0f, fade.Remaining - step);
            if (fade.Renderer.Node.IsRemoved) fades.RemoveAt(i);
            else if (fade.Remaining <= 0f)
            {
                fade.Renderer.Enabled = false;
                fades.RemoveAt(i);
            }
            else fade.Renderer.Tint = fade.Start.WithAlpha(fade.Start.A * fade.Remaining);
        }
    }

    private sealed class Fade(MeshRenderer renderer, Engine.Mathematics.Color start)
    {
        public MeshRenderer Renderer { get; } = renderer;

        public Engine.Mathematics.Color Start { get; } = start;

        public float Remaining { get; set; } = 1f;
    }
}
