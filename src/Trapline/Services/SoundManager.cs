using System.Numerics;
using Trapline.Engine.Audio;
using Trapline.Engine.SceneGraph;
using Trapline.Progress;

namespace Trapline.Services;

/// <summary>
/// Plays the one-shot effects: each is a template node with an <see cref="AudioSource"/>, and playing one clones it
/// into the scene, where the clone's audio starts. The "Sound" switch mutes them all. Clones are removed shortly
/// after their clip has played out, so a long session does not pile them up.
/// </summary>
public sealed class SoundManager : Component
{
    private const string KillChimeCloneName = "Dia(Clone)";
    private const float KillChimeMinVolume = 0.1f;
    private const float KillChimeMaxVolume = 0.25f;
    private const double CleanupMarginSeconds = 0.25;

    // Registered on the first frame, when every template is wired; the newest game wins.

    public SceneObject airbomb = null!;
    public SceneObject axe = null!;
    public SceneObject barrel = null!;
    public SceneObject cannon = null!;
    public SceneObject clapSlam = null!;
    public SceneObject fan = null!;
    public SceneObject flameGun = null!;
    public SceneObject fourblade = null!;
    public SceneObject goilantion = null!;
    public SceneObject halfWheel = null!;
    public SceneObject hammer = null!;
    public SceneObject hydroPush = null!;
    public SceneObject levelCompleted = null!;
    public SceneObject levelFailed = null!;
    public SceneObject machineGun = null!;
    public SceneObject magnetEnvil = null!;
    public SceneObject MiniBombs = null!;
    public SceneObject shockyTower = null!;
    public SceneObject spikeBall = null!;
    public SceneObject spikeGround = null!;
    public SceneObject spikeRoll = null!;
    public SceneObject swingBlade = null!;
    public SceneObject handPunch = null!;
    public SceneObject groundBlade = null!;
    public SceneObject swoosh = null!;
    public SceneObject dia = null!;

    private readonly List<(SceneObject Clone, double RemoveAt)> clones = [];

    /// <summary>Clones playing or waiting to be removed.</summary>
    public int LiveCloneCount => clones.Count;

    /// <summary>Plays <paramref name="newSound"/> (one of the template fields) unless sound is switched off.</summary>
    public void createSound(SceneObject newSound)
    {
        if (Host.Settings.GetInt(ProgressKeys.Sound) != 0) return;
        var clone = Host.Scenes.Instantiate(newSound, Vector3.Zero, Quaternion.Identity);
        clone.SetActive(true);
        var source = clone.GetComponentInChildren<AudioSource>();
        if (clone.Name == KillChimeCloneName && source != null)
            source.Volume = Host.Random.Range(KillChimeMinVolume, KillChimeMaxVolume);
        if (source is { Clip: { } clip, Loop: false })
            clones.Add((clone, Time.UnscaledTime + clip.LengthSeconds + CleanupMarginSeconds));
    }

    protected override void OnCreate() => Host.Scenes.KeepAcrossLoads(Node);

    protected override void OnFirstFrame() => Host.Services.Add(this);

    protected override void OnFrame()
    {
        double now = Time.UnscaledTime;
        for (int i = clones.Count - 1; i >= 0; i--)
        {
            var (clone, removeAt) = clones[i];
            // A clone already gone with its scene needs no removal.
            if (now < removeAt && !clone.IsRemoved) continue;
            Host.Scenes.Remove(clone);
            clones[i] = clones[^1];
            clones.RemoveAt(clones.Count - 1);
        }
    }
}
