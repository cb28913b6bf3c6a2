using System.Numerics;
using Raylib_cs;
using Trapline.Engine;
using Trapline.Engine.Rendering.Particles;
using EngineBlend = Trapline.Engine.Rendering.Particles.ParticleBlendMode;

namespace Trapline.Desktop.Rendering.Particles;

/// <summary>
/// Draws the live particles of every registered system as camera-facing quads, grouped by blend and picture into
/// at most six mesh draws a frame (alpha before additive, so fire glows over smoke); nothing is allocated per frame.
/// Call inside BeginMode3D after the opaque geometry: depth is tested but not written, so particles hide behind
/// walls without cutting holes in each other.
/// </summary>
public sealed class ParticleRenderer
{
    private const int DotSize = 32;
    private const int SmokeSize = 64;
    private const int SparkLength = 64;
    private const int SparkWidth = 16;

    private static readonly EngineBlend[] BlendOrder = [EngineBlend.Alpha, EngineBlend.Additive];
    private static readonly ParticleShape[] ShapeOrder = [ParticleShape.Smoke, ParticleShape.SoftDot, ParticleShape.Spark];

    private Texture2D softDot;
    private Texture2D spark;
    private Texture2D smoke;
    private ParticleQuadBatch[] batches = [];
    private SceneShader? shader;
    private Dimming veil;
    private bool loaded;

    /// <summary>Quads drawn by the last <see cref="Draw(ParticleRegistry, Vector3, Vector3)"/>, for the frame-time overlay.</summary>
    public int LastQuadCount { get; private set; }

    /// <summary>Paints and uploads the particle pictures; needs the window's GL context.</summary>
    public void Load()
    {
        if (loaded) return;
        softDot = Upload(ParticleSpriteImages.SoftDot(DotSize), DotSize, DotSize);
        spark = Upload(ParticleSpriteImages.Spark(SparkLength, SparkWidth), SparkLength, SparkWidth);
        smoke = Upload(ParticleSpriteImages.Smoke(SmokeSize), SmokeSize, SmokeSize);
        shader = SceneShader.RaylibDefault(ShaderSources.ParticleFragment);
        batches = new ParticleQuadBatch[BlendOrder.Length * ShapeOrder.Length];
        for (int b = 0; b < BlendOrder.Length; b++)
            for (int s = 0; s < ShapeOrder.Length; s++)
                batches[b * ShapeOrder.Length + s] = new ParticleQuadBatch(TextureFor(ShapeOrder[s]), shader.Material.Shader);
        loaded = true;
    }

    public void Unload()
    {
        if (!loaded) return;
        foreach (var batch in batches) batch.Unload();
        batches = [];
        shader?.Dispose();
        shader = null;
        Raylib.UnloadTexture(softDot);
        Raylib.UnloadTexture(spark);
        Raylib.UnloadTexture(smoke);
        loaded = false;
    }

    /// <summary>Whether the particles can be dimmed by a folded veil (their shader compiled, in both builds).</summary>
    internal bool IsValid => shader is { IsValid: true, CanDim: true };

    /// <summary>The particles' shader, once loaded.</summary>
    internal SceneShader? Shader => shader;

    /// <summary>Whether any particle drawn in the 3D pass is drawn additively (no veil can be folded over it).</summary>
    internal static bool AnyAdditive(ParticleRegistry systems)
    {
        for (int s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            if (system.BlendMode == EngineBlend.Additive && system.ParticleCount > 0 && !UiParticleDrawer.IsOnCanvas(system)) return true;
        }
        return false;
    }

    /// <summary>The folded veil the next frames' particles are dimmed by.</summary>
    internal void SetVeil(Dimming dimming) => veil = dimming;

    public void Draw(GameHost host, Vector3 cameraPosition, Vector3 cameraUp) =>
        Draw(ParticleRegistry.Of(host), cameraPosition, cameraUp);

    public void Draw(ParticleRegistry systems, Vector3 cameraPosition, Vector3 cameraUp)
    {
        LastQuadCount = 0;
        if (!loaded || systems.CountParticles() == 0) return;
        DrawBatches(systems, cameraPosition, cameraUp);
    }

    /// <summary>
    /// Draws one empty quad (no area, no colour) with each blend and picture, in the state the particles are drawn
    /// in. A software renderer builds a program for each state the first time it meets it, tens of milliseconds on
    /// a first start; warmed up here, that pause comes at a moment of the caller's choosing rather than with the
    /// first explosion. Nothing on screen changes.
    /// </summary>
    public void WarmUp(Vector3 cameraPosition, Vector3 cameraUp)
    {
        if (loaded) DrawBatches(null, cameraPosition, cameraUp);
    }

    /// <summary>Every batch in turn, with the systems' particles or, with none, an empty quad each.</summary>
    private void DrawBatches(ParticleRegistry? systems, Vector3 cameraPosition, Vector3 cameraUp)
    {
        // Depth mask and culling are GL state, not batch state: flush what rlgl has queued before touching them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        for (int b = 0; b < BlendOrder.Length; b++)
        {
            bool additive = BlendOrder[b] == EngineBlend.Additive;
            Raylib.BeginBlendMode(additive ? BlendMode.Additive : BlendMode.Alpha);
            // What additive particles add to is dimmed already; they only fade with it.
            shader?.SetVeil(additive ? veil with { Color = Vector3.Zero } : veil);
            for (int s = 0; s < ShapeOrder.Length; s++)
            {
                var batch = batches[b * ShapeOrder.Length + s];
                if (shader != null) batch.UseShader(shader.Material.Shader);
                if (systems == null) batch.Add(cameraPosition, Vector3.Zero, Vector3.Zero, 0);
                else DrawBatch(systems, BlendOrder[b], ShapeOrder[s], batch, cameraPosition, cameraUp);
                batch.Flush();
            }
            Raylib.EndBlendMode();
        }
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void DrawBatch(ParticleRegistry systems, EngineBlend blend, ParticleShape shape, ParticleQuadBatch batch, Vector3 eye, Vector3 up)
    {
        for (int s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            if (system.BlendMode != blend || system.ParticleShape != shape || system.ParticleCount == 0) continue;
            // Celebrations on the screens' canvas are drawn with the screens, in canvas space.
            if (UiParticleDrawer.IsOnCanvas(system)) continue;
            var particles = system.Particles;
            if (shape == ParticleShape.Spark)
                for (int i = 0; i < particles.Length; i++) Streak(batch, particles[i], system.SparkStretch, eye, up);
            else
                for (int i = 0; i < particles.Length; i++) Billboard(batch, particles[i], eye, up);
            LastQuadCount += particles.Length;
        }
    }

    private static void Billboard(ParticleQuadBatch batch, in Particle p, Vector3 eye, Vector3 cameraUp)
    {
        var view = Facing(p.Position, eye);
        var right = Vector3.Cross(cameraUp, view);
        float length = right.Length();
        right = length > 1e-5f ? right / length : Vector3.UnitX;
        var up = Vector3.Cross(view, right);
        if (p.Rotation != 0f)
        {
            float cos = MathF.Cos(p.Rotation), sin = MathF.Sin(p.Rotation);
            (right, up) = (right * cos + up * sin, up * cos - right * sin);
        }
        float half = p.Size * 0.5f;
        batch.Add(p.Position, right * half, up * half, Rgba(p));
    }

    /// <summary>A streak from where the spark was <paramref name="stretch"/> seconds ago to where it is, as wide as its size.</summary>
    private static void Streak(ParticleQuadBatch batch, in Particle p, float stretch, Vector3 eye, Vector3 cameraUp)
    {
        var view = Facing(p.Position, eye);
        var travel = p.Velocity * stretch;
        var across = travel - Vector3.Dot(travel, view) * view;
        float length = across.Length();
        if (length < p.Size * 0.5f)
        {
            // Flying at the camera or standing still: nothing to stretch along, so it shows as a dot-sized streak.
            var right = Vector3.Cross(cameraUp, view);
            float r = right.Length();
            across = (r > 1e-5f ? right / r : Vector3.UnitX) * (p.Size * 0.5f);
            length = p.Size * 0.5f;
        }
        var along = across * (0.5f * MathF.Max(length, p.Size) / length);
        var width = Vector3.Normalize(Vector3.Cross(view, along)) * (p.Size * 0.5f);
        batch.Add(p.Position - travel * 0.5f, along, width, Rgba(p));
    }

    private static Vector3 Facing(Vector3 position, Vector3 eye)
    {
        var toEye = eye - position;
        float d = toEye.Length();
        return d > 1e-5f ? toEye / d : Vector3.UnitZ;
    }

    /// <summary>The particle's colour as the four bytes R, G, B, A in memory order.</summary>
    private static uint Rgba(in Particle p)
    {
        var c = p.Color;
        return ToByte(c.R) | ToByte(c.G) << 8 | ToByte(c.B) << 16 | ToByte(c.A) << 24;
    }

    private static uint ToByte(float channel) => (uint)Math.Clamp((int)(channel * 255f + 0.5f), 0, 255);

    private Texture2D TextureFor(ParticleShape shape) => shape switch
    {
        ParticleShape.Spark => spark,
        ParticleShape.Smoke => smoke,
        _ => softDot,
    };

    private static unsafe Texture2D Upload(byte[] pixels, int width, int height)
    {
        // Mipmaps keep distant particles from sparkling; bilinear (not trilinear) is kinder to a software rasteriser.
        var (levels, count) = MipChain.Build(pixels, width, height);
        Texture2D texture;
        fixed (byte* data = levels)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = count, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
