using System.Numerics;
using Trapline.Content;
using Trapline.Crowd;
using Trapline.Engine.Audio;
using Trapline.Engine.SceneGraph;
using Trapline.Play;
using Trapline.Services;
using Trapline.Tests.Crowd;
using Trapline.Traps;

namespace Trapline.Tests.Traps.Shared;

/// <summary>
/// The crowd's small test level with trap props set in it the way a level places them: built from the trap catalogue,
/// the root at the course centre (or wherever a test puts it) and at the z where the crowd stands at the end of its
/// stretch. Frames are 1/60 s, as on the phone and in the whole-game tests. It hears every sound (with its time and
/// the frame since the press), feels every vibration and logs the frame of every kill.
/// </summary>
internal sealed class TrapBench : IDisposable
{
    public const float Frame = 1f / 60f;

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
        // Timelines here are counted in frames of a steady 1/60 s; a strike's slow motion would stretch them.
        if (Stage.Host.FindInstance<HitStop>() is { } hitStop) hitStop.Enabled = false;
    }

    /// <summary>A bench with one prop of <paramref name="kind"/>, its bodies settled, and nothing heard yet.</summary>
    public TrapBench(string kind, float x = 0f, float z = PropZ) : this()
    {
        Fire = Place(kind, z);
        Fire.Node.LocalPosition = new Vector3(x, 0f, z);
        Z = z;
        Frames(3);
        FrameNumber = 0;
        Sounds.Clear();
    }

    public CrowdStage Stage { get; }

    /// <summary>The prop the bench was built with.</summary>
    public FireScripts Fire { get; } = null!;

    public SceneObject Prop => Fire.Node;

    /// <summary>Where the bench's prop stands along the course.</summary>
    public float Z { get; } = PropZ;

    public float Time => (float)Stage.Host.Time.Time;

    /// <summary>Frames since the press (or since the bench was set up, before it).</summary>
    public int FrameNumber { get; private set; }

    /// <summary>Sounds started so far, by clip name, with the game time and the frame they started in; kill chimes left out.</summary>
    public List<(float Time, int Frame, string Clip)> Sounds { get; } = [];

    /// <summary>Game times of the heavy impacts felt so far.</summary>
    public List<float> Impacts { get; } = [];

    /// <summary>Frames in which runners died, once per runner.</summary>
    public List<int> KillFrames { get; } = [];

    public float Kills => Stage.Manager.diaCharacter;

    public FireScripts Place(string kind, float z = PropZ)
    {
        var prop = TrapCatalogue.BuildProp(kind, Content.Value) ?? throw new InvalidOperationException($"no prop is built for \"{kind}\"");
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

    /// <summary>Fires the bench's prop and counts frames from here.</summary>
    public void Press()
    {
        FrameNumber = 0;
        Fire.FireFunc();
    }

    public Character Runner(float x, float z) => Stage.Spawn(x, z);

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

    public void Frames(int count, float step = Frame)
    {
        for (int i = 0; i < count; i++)
        {
            float killsBefore = Kills;
            Stage.Host.Step(step);
            FrameNumber++;
            for (float k = killsBefore; k < Kills; k++) KillFrames.Add(FrameNumber);
            for (; voicesHeard < audio.Voices.Count; voicesHeard++)
                if (audio.Voices[voicesHeard].ClipName != "dia") Sounds.Add((Time, FrameNumber, audio.Voices[voicesHeard].ClipName));
        }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame - 1e-3f));

    /// <summary>Steps until <paramref name="done"/> holds, at most <paramref name="limit"/> frames; the frame it held, or −1.</summary>
    public int FrameWhen(Func<bool> done, int limit = 300)
    {
        for (int i = 0; i < limit; i++)
        {
            if (done()) return FrameNumber;
            Frames(1);
        }
        return done() ? FrameNumber : -1;
    }

    public List<float> Heard(string clip) => [.. Sounds.Where(s => s.Clip == clip).Select(s => s.Time)];

    public int RootsNamed(string name) => Stage.RootsNamed(name);

    public void Dispose() => Stage.Dispose();

    private sealed class Recorder(TrapBench bench) : IVibrator
    {
        public void Vibrate(UIFeedbackType type)
        {
            if (type == UIFeedbackType.ImpactHeavy) bench.Impacts.Add(bench.Time);
        }
    }
}
