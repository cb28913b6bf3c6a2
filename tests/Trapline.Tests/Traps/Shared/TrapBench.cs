using System.Numerics;
using Trapline.Content;
using Trapline.Content.Traps;
using Trapline.Crowd;
using Trapline.Engine.Audio;
using Trapline.Services;
using Trapline.Tests.Crowd;
using Trapline.Traps;

namespace Trapline.Tests.Traps.Shared;

/// <summary>
/// The crowd's small test level with a trap prop set in it the way a level places one: built by the prop factory,
/// its root at the course centre and the z where the crowd stands at the end of its stretch. It hears every sound
/// (with the time it started) and feels every vibration. Frames are 0.02 s, one physics step each.
/// </summary>
internal sealed class TrapBench : IDisposable
{
    /// <summary>Where the prop and its crowd stand along the course.</summary>
    public const float PropZ = 4f;

    // Meshes and painted textures are content the hosts only read, so one copy serves every bench.
    private static readonly Lazy<GameContent> Content = new(() => new GameContent());

    private readonly RecordingAudioOutput audio = new();
    private int voicesHeard;

    public TrapBench()
    {
        Stage = new CrowdStage();
        Stage.Host.Services.Add<IAudioOutput>(audio);
        Stage.Host.Instance<HapticFeedback>().vibrator = new Recorder(this);
    }

    public CrowdStage Stage { get; }

    public float Time => (float)Stage.Host.Time.Time;

    /// <summary>Sounds started so far, by clip name, with the game time of the frame they started in; kill chimes left out.</summary>
    public List<(float Time, string Clip)> Sounds { get; } = [];

    /// <summary>Game times of the heavy impacts felt so far.</summary>
    public List<float> Impacts { get; } = [];

    public float Kills => Stage.Manager.diaCharacter;

    public FireScripts Place(string kind, float z = PropZ)
    {
        var prop = new TrapPropFactory().Build(kind, Content.Value) ?? throw new InvalidOperationException($"no prop is built for \"{kind}\"");
        prop.LocalPosition = new Vector3(0f, 0f, z);
        Stage.Host.Scenes.Active!.Add(prop);
        return prop.RequireComponent<FireScripts>();
    }

    /// <summary>A bare controller on a node of that name, with no parts: what a kind would do with them shows as an exception.</summary>
    public FireScripts Bare(string name, Vector3 position = default)
    {
        var node = Stage.Host.Scenes.Active!.CreateRoot(name);
        node.LocalPosition = position;
        return node.AddComponent<FireScripts>();
    }

    /// <summary>A line of runners across the crowd's spot at <paramref name="z"/>, x from −0.45 to 0.45.</summary>
    public List<Character> Line(float z = PropZ, int count = 7)
    {
        var line = new List<Character>(count);
        for (int i = 0; i < count; i++) line.Add(Stage.Spawn(-0.45f + 0.9f * i / (count - 1), z));
        return line;
    }

    /// <summary>Runners all over the stretch leading to the prop and the one after it: where runners walk past.</summary>
    public List<Character> Walkway(float z = PropZ)
    {
        var runners = new List<Character>();
        for (float dz = -1.9f; dz <= 1.91f; dz += 0.19f)
            for (float x = -0.45f; x <= 0.451f; x += 0.15f)
                runners.Add(Stage.Spawn(x, z + dz));
        return runners;
    }

    public void RemoveCrowd()
    {
        var crowd = Stage.Crowd;
        for (int i = 0; i < crowd.ChildCount; i++) Stage.Host.Scenes.Remove(crowd.GetChild(i));
        Frames(1);
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Stage.Frames(1);
            for (; voicesHeard < audio.Voices.Count; voicesHeard++)
                if (audio.Voices[voicesHeard].ClipName != "dia") Sounds.Add((Time, audio.Voices[voicesHeard].ClipName));
        }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / CrowdStage.Step - 1e-4f));

    public List<float> Heard(string clip) => [.. Sounds.Where(s => s.Clip == clip).Select(s => s.Time)];

    public void Dispose()
    {
        Stage.Dispose();
    }

    private sealed class Recorder(TrapBench bench) : IVibrator
    {
        public void Vibrate(UIFeedbackType type)
        {
            if (type == UIFeedbackType.ImpactHeavy) bench.Impacts.Add(bench.Time);
        }
    }
}
