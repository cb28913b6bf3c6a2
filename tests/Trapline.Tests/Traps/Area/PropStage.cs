using System.Numerics;
using Trapline.Content;
using Trapline.Content.Traps;
using Trapline.Crowd;
using Trapline.Engine.SceneGraph;
using Trapline.Services;
using Trapline.Tests.Crowd;
using Trapline.Traps;

namespace Trapline.Tests.Traps.Area;

/// <summary>
/// The crowd stage with one trap prop from the factory, placed the way a level places it: at the course's centre
/// line (or wherever a test puts it) and at the z where the crowd stands when the prop's stretch is over. Frames are
/// 1/60 s, as on the phone; the sounds played and the kills are logged by frame, frame 0 being the press.
/// </summary>
internal sealed class PropStage : IDisposable
{
    public const float Frame = 1f / 60f;
    public const float StretchEndZ = 4f;

    // Meshes and skins never change once made, so every stage shares one set.
    private static readonly Lazy<GameContent> SharedContent = new(() => new GameContent());

    private readonly HashSet<SceneObject> heardClones = [];

    public PropStage(string kind, float x = 0f, float z = StretchEndZ)
    {
        Stage = new CrowdStage();
        Prop = new TrapPropFactory().Build(kind, SharedContent.Value) ?? throw new InvalidOperationException($"no prop for \"{kind}\"");
        Prop.LocalPosition = new Vector3(x, 0f, z);
        Stage.Host.Scenes.Active!.Add(Prop);
        Fire = Prop.RequireComponent<FireScripts>();
        Z = z;
        // The prop's bodies join the world and settle before anything is fired.
        Frames(3);
        FrameNumber = 0;
        Listen();
        Sounds.Clear();
    }

    public CrowdStage Stage { get; }

    public SceneObject Prop { get; }

    public FireScripts Fire { get; }

    public float Z { get; }

    /// <summary>Frames since the press (or since the stage was set up, before it).</summary>
    public int FrameNumber { get; private set; }

    /// <summary>Sound clones heard: the frame and the clone's name.</summary>
    public List<(int Frame, string Name)> Sounds { get; } = [];

    /// <summary>Frames in which runners died, once per runner.</summary>
    public List<int> KillFrames { get; } = [];

    public int Kills => KillFrames.Count;

    public Character Runner(float x, float z) => Stage.Spawn(x, z);

    /// <summary>Seven runners side by side across the crowd's spot, from x = −0.45 to 0.45.</summary>
    public void Row(float z)
    {
        for (int i = 0; i < 7; i++) Runner(-0.45f + 0.15f * i, z);
    }

    public void Press()
    {
        FrameNumber = 0;
        Fire.FireFunc();
        Listen();
    }

    public void Frames(int count, float step = Frame)
    {
        for (int i = 0; i < count; i++)
        {
            float killsBefore = Stage.Manager.diaCharacter;
            Stage.Host.Step(step);
            FrameNumber++;
            for (float k = killsBefore; k < Stage.Manager.diaCharacter; k++) KillFrames.Add(FrameNumber);
            Listen();
        }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Frame));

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

    public int SoundsNamed(Func<SoundManager, SceneObject> sound)
    {
        string clone = sound(Stage.Host.Instance<SoundManager>()).Name + "(Clone)";
        return Sounds.Count(s => s.Name == clone);
    }

    public int RootsNamed(string name) => Stage.RootsNamed(name);

    public void Dispose() => Stage.Dispose();

    private void Listen()
    {
        var scene = Stage.Host.Scenes.Active!;
        for (int i = 0; i < scene.RootCount; i++)
        {
            var root = scene.GetRoot(i);
            if (root.Name.EndsWith("(Clone)", StringComparison.Ordinal) && root.GetComponentInChildren<Trapline.Engine.Audio.AudioSource>() != null && heardClones.Add(root))
                Sounds.Add((FrameNumber, root.Name));
        }
    }
}
