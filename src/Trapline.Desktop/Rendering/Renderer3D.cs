using System.Numerics;
using Raylib_cs;
using Trapline.Desktop.Rendering.Particles;
using Trapline.Desktop.Rendering.SceneFiles;
using Trapline.Engine;
using Trapline.Engine.Rendering;
using EngineCamera = Trapline.Engine.Rendering.Camera;
using EngineMaterial = Trapline.Engine.Rendering.Material;
using EngineMesh = Trapline.Engine.Rendering.Mesh;

namespace Trapline.Desktop.Rendering;

/// <summary>
/// The 3D pass, inside the letterbox: lit geometry, water, unlit things (the sky), blob shadows, then see-through
/// geometry back to front and the particles. Opaque lit renderers that share a mesh and a main texture go
/// out in one instanced draw, since a software renderer pays for every call; the frame's instances reach the GPU
/// in one upload. A renderer drawn small gets its mesh's coarser stand-in (<see cref="MeshDetail"/>).
/// </summary>
internal sealed class Renderer3D : IDisposable
{
    // rlgl's face names: culling the front keeps the faces that were counter-clockwise before the mirror.
    private const int CullFront = 0;
    private const int CullBack = 1;

    // Water reaches its deep colour this far from the eye (world units).
    private static readonly Vector2 WaterDepthRange = new(3f, 45f);

    private readonly MeshCache meshes = new();
    private readonly TextureCache textures;
    private readonly BlobShadows shadows = new();
    private readonly ParticleRenderer particles = new();
    private readonly List<TranslucentDraw> translucent = [];
    private readonly ShaderPair lit = new(new SceneShader(ShaderSources.LitFragment), new SceneShader(ShaderSources.LitUntexturedFragment));
    private readonly ShaderPair litInstanced = new(
        SceneShader.Instanced(ShaderSources.LitInstancedFragment), SceneShader.Instanced(ShaderSources.LitInstancedUntexturedFragment));
    private readonly SceneShader unlit = new(ShaderSources.UnlitFragment);
    private readonly ShaderPair water = new(new SceneShader(ShaderSources.WaterFragment), new SceneShader(ShaderSources.WaterUntexturedFragment));
    private readonly LitUniforms[] litUniforms;
    private readonly SceneShader[] sceneShaders;
    private readonly SceneShader[] dimmable;
    private readonly DrawGroups litGroups = new();
    private readonly PackedTransforms instances = new();
    private readonly InstanceBuffer instanceBuffer = new();
    private readonly WaterUniforms waterTextured;
    private readonly WaterUniforms waterUntextured;
    private readonly WaterCover waterCover = new();
    private readonly MeshDetail detail = new();
    private bool blending = true;
    // Counted up to the second frame with a camera only: the particles' warm-up is all it is for.
    private int framesDrawn;
    private Dimming appliedVeil;

    public Renderer3D(TextureCache textures)
    {
        this.textures = textures;
        litUniforms = [new(lit.Textured), new(lit.Untextured), new(litInstanced.Textured), new(litInstanced.Untextured)];
        sceneShaders = [lit.Textured, lit.Untextured, litInstanced.Textured, litInstanced.Untextured, unlit, water.Textured, water.Untextured];
        waterTextured = new WaterUniforms(water.Textured);
        waterUntextured = new WaterUniforms(water.Untextured);
        particles.Load();
        dimmable = particles.Shader is { } sparks ? [.. sceneShaders, shadows.Shader, sparks] : [.. sceneShaders, shadows.Shader];
    }

    public bool ShadersValid => lit.IsValid && litInstanced.IsValid && unlit.IsValid && water.IsValid && shadows.IsValid;

    /// <summary>Whether every shader of the pass can be dimmed, so a veil may be folded into the pass instead of drawn.</summary>
    public bool CanDim => ShadersValid && particles.IsValid && shadows.CanDim && Array.TrueForAll(sceneShaders, static s => s.CanDim);

    /// <summary>
    /// Builds one of the shaders' programs with a veil folded in, if one is still to build; true once all are built.
    /// One a frame, so no frame waits for all of them.
    /// </summary>
    public bool PrepareDimming()
    {
        foreach (var shader in dimmable)
        {
            if (!shader.UnderVeilPending) continue;
            shader.BuildUnderVeil();
            return false;
        }
        return true;
    }

    /// <summary>The last drawn frame's camera, projection and viewport, for a copy of the frame (<see cref="SceneExport"/>).</summary>
    public SceneFileCamera LastCamera { get; private set; }

    /// <summary>The mesh the last frame drew for <paramref name="renderer"/>, for a copy of the frame.</summary>
    public EngineMesh MeshDrawnFor(MeshRenderer renderer) => detail.For(renderer);

    /// <summary>
    /// Draws the scene into the letterbox, its view moved by <paramref name="shake"/> window pixels and dimmed by
    /// <paramref name="veil"/>; <paramref name="under"/> is the colour the letterbox was cleared to.
    /// </summary>
    public void Draw(GameHost host, SceneCollector scene, Letterbox box, Vector2 shake, Dimming veil, Raylib_cs.Color under)
    {
        if (scene.Camera is not { } camera) return;
        var (x, y, width, height) = box.ToPixels();
        var background = camera.Background.ToRaylib();
        DrawBackground(veil.IsActive ? veil.Over(background, under) : background, x, y, width, height);

        var view = ToRaylibCamera(camera);
        Raylib.BeginMode3D(view);
        // BeginMode3D has flushed the 2D batch, so the viewport can now shrink to the letterbox.
        Rlgl.Viewport(x, Rlgl.GetFramebufferHeight() - (y + height), width, height);
        var projection = Projection(camera, width / (float)height, new Vector2(2f * shake.X / width, 2f * shake.Y / height));
        Rlgl.SetMatrixProjection(projection);
        LastCamera = new SceneFileCamera(view.Position, view.Target, view.Up, view.FovY, projection, x, y, width, height);
        // Meshes wind counter-clockwise seen from outside; the mirrored projection turns that clockwise on screen.
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);

        SetFrameUniforms(SceneLighting.From(scene.Light), view.Position, (float)host.Time.UnscaledTime, veil);
        detail.SetView(view.Position, camera.Node.Forward, camera.FieldOfView, height);
        waterCover.Find(scene.Renderers, camera, width / (float)height);
        translucent.Clear();
        // Nearest first, so the depth test spares the software renderer the hidden parts of the sea and the sky dome;
        // what the sea hides everywhere (the dome, looking down at the course) is not drawn at all.
        DrawOpaque(scene.Renderers, ShadingModel.Lit, view.Position);
        DrawOpaque(scene.Renderers, ShadingModel.Water, view.Position);
        DrawOpaque(scene.Renderers, ShadingModel.Unlit, view.Position);

        Blend(true);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        shadows.Draw(scene.Renderers, meshes);
        translucent.Sort(FarthestFirst.Instance);
        for (int i = 0; i < translucent.Count; i++) DrawRenderer(translucent[i].Renderer, detail.For(translucent[i].Renderer));
        particles.Draw(host, view.Position, view.Up);
        // The first frame is drawn as soon as it can be; the particles' programs are built in the second, on the
        // menu at start-up, so that the first trap fired in a level does not wait for them.
        if (framesDrawn < 2 && ++framesDrawn == 2) particles.WarmUp(view.Position, view.Up);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);

        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, Rlgl.GetFramebufferWidth(), Rlgl.GetFramebufferHeight());
    }

    public void Dispose()
    {
        particles.Unload();
        instanceBuffer.Dispose();
        meshes.Dispose();
        shadows.Dispose();
        lit.Dispose();
        litInstanced.Dispose();
        unlit.Dispose();
        water.Dispose();
    }

    /// <summary>
    /// The camera's background behind the letterbox. An opaque one over the whole window is a clear, which costs far
    /// less than a window-sized quad; otherwise the quad, over the bars' colour.
    /// </summary>
    private static void DrawBackground(Raylib_cs.Color background, int x, int y, int width, int height)
    {
        bool wholeWindow = x <= 0 && y <= 0 && x + width >= Raylib.GetScreenWidth() && y + height >= Raylib.GetScreenHeight();
        if (background.A == 255 && wholeWindow) Raylib.ClearBackground(background);
        else Raylib.DrawRectangle(x, y, width, height, background);
    }

    /// <summary>
    /// Draws the opaque renderers of one shading model and sets the see-through ones aside. Lit ones that share a mesh
    /// and a main texture are drawn together, once all are grouped and their instances uploaded.
    /// </summary>
    private void DrawOpaque(List<MeshRenderer> renderers, ShadingModel shading, Vector3 eye)
    {
        bool batched = shading == ShadingModel.Lit && litInstanced.IsValid;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var material = renderer.Material!;
            if (material.Shading != shading) continue;
            if (IsTranslucent(renderer, material))
                translucent.Add(new TranslucentDraw(renderer, Vector3.DistanceSquared(renderer.Node.WorldPosition, eye)));
            else if (shading != ShadingModel.Water && waterCover.Hides(renderer))
                continue;
            else if (batched)
                litGroups.Add(renderer, detail.For(renderer));
            else
                DrawOpaqueRenderer(renderer, detail.For(renderer), material.MainTexture != null);
        }
        if (!batched) return;
        PackInstances();
        // A software renderer sets up every triangle on this thread and rasterises only what it has been handed, so
        // half the renderers are handed over once issued: its threads rasterise them while this one sets up the rest.
        // Once is enough, since each hand-over has it store and reload the whole window.
        int halfway = litGroups.Halfway();
        for (int i = 0; i < litGroups.Count; i++)
        {
            if (i == halfway) SystemGl.HandOver();
            var group = litGroups[i];
            if (group.Count == 1) DrawOpaqueRenderer(group.Members[0], group.Mesh, group.Texture != null);
            else DrawLitGroup(group);
        }
        litGroups.Clear();
    }

    private void DrawOpaqueRenderer(MeshRenderer renderer, EngineMesh mesh, bool textured)
    {
        Blend(textured);
        DrawRenderer(renderer, mesh);
    }

    /// <summary>
    /// Blending on or off for the next draws. An opaque draw without a texture writes its own colour whatever is
    /// under it (its alpha is 1, give or take under half a percent), so it needs no blend, which saves a software
    /// renderer reading and mixing the window at each pixel; a textured one keeps it, since its texels may be
    /// see-through.
    /// </summary>
    private void Blend(bool on)
    {
        if (on == blending) return;
        if (on) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
        blending = on;
    }

    private void PackInstances()
    {
        instances.Clear();
        for (int i = 0; i < litGroups.Count; i++)
        {
            var group = litGroups[i];
            if (group.Count == 1) continue;
            group.FirstInstance = instances.Count;
            for (int m = 0; m < group.Count; m++)
            {
                var renderer = group.Members[m];
                instances.Add(renderer.Node.WorldMatrix, RaylibColors.Multiply(renderer.Material!.Color, renderer.Tint).ToRaylib());
            }
        }
        instanceBuffer.Upload(instances.Items, instances.Count);
    }

    private void DrawLitGroup(DrawGroup group)
    {
        if (meshes.Get(group.Mesh) is not { } gpu) return;
        Blend(group.Texture != null);
        var shader = litInstanced.For(group.Texture != null);
        var texture = group.Texture != null ? textures.Get(group.Texture) : shader.White;
        instanceBuffer.Draw(shader, gpu.Mesh, texture, group.FirstInstance, group.Count);
    }

    /// <summary>Whether the renderer is drawn see-through, after the opaque ones.</summary>
    public static bool IsTranslucent(MeshRenderer renderer, EngineMaterial material)
    {
        float alpha = renderer.Tint.A * (material.Shading == ShadingModel.Water
            ? MathF.Min(material.GetColor("_Color").A, material.GetColor("_DeepColor").A)
            : material.Color.A);
        return alpha < 0.995f;
    }

    private void DrawRenderer(MeshRenderer renderer, EngineMesh mesh)
    {
        var material = renderer.Material!;
        if (meshes.Get(mesh) is not { } gpu) return;
        bool textured = material.MainTexture != null;
        var texture = textured ? textures.Get(material.MainTexture!) : unlit.White;
        var transform = Matrix4x4.Transpose(renderer.Node.WorldMatrix);
        switch (material.Shading)
        {
            case ShadingModel.Unlit:
                unlit.Draw(gpu.Mesh, texture, RaylibColors.Multiply(material.Color, renderer.Tint).ToRaylib(), transform);
                break;
            case ShadingModel.Water:
                var sea = textured ? waterTextured : waterUntextured;
                sea.SetColors(ToVector(material.GetColor("_Color")), ToVector(material.GetColor("_DeepColor")));
                sea.Shader.Draw(gpu.Mesh, texture, renderer.Tint.ToRaylib(), transform);
                break;
            default:
                lit.For(textured).Draw(gpu.Mesh, texture, RaylibColors.Multiply(material.Color, renderer.Tint).ToRaylib(), transform);
                break;
        }
    }

    private void SetFrameUniforms(SceneLighting light, Vector3 eye, float time, Dimming veil)
    {
        foreach (var uniforms in litUniforms) uniforms.Set(light, eye);
        waterTextured.SetFrame(light, eye, time, WaterDepthRange);
        waterUntextured.SetFrame(light, eye, time, WaterDepthRange);
        if (veil == appliedVeil) return;
        appliedVeil = veil;
        foreach (var shader in sceneShaders) shader.SetVeil(veil);
        shadows.SetVeil(veil);
        particles.SetVeil(veil);
    }

    private static Camera3D ToRaylibCamera(EngineCamera camera)
    {
        var node = camera.Node;
        var position = node.WorldPosition;
        return new Camera3D(position, position + node.Forward, node.Up, camera.FieldOfView, CameraProjection.Perspective);
    }

    /// <summary>
    /// The camera's own near and far planes, mirrored in x: the game's world is left-handed (+x is to the right of a
    /// camera looking along +z), while raylib's view matrix is right-handed.
    /// </summary>
    /// <remarks>
    /// <paramref name="shift"/> moves the picture across the view (in the view's -1 to 1 units) by skewing the
    /// projection rather than the viewport, so a shaken frame shows more of the scene at its edge, never a gap.
    /// </remarks>
    private static Matrix4x4 Projection(EngineCamera camera, float aspect, Vector2 shift)
    {
        var projection = Raymath.MatrixPerspective(camera.FieldOfView * MathF.PI / 180f, aspect, camera.NearPlane, camera.FarPlane);
        projection.M11 = -projection.M11;
        projection.M13 -= shift.X;
        projection.M23 += shift.Y;
        return projection;
    }

    private static Vector4 ToVector(Trapline.Engine.Mathematics.Color c) => new(c.R, c.G, c.B, c.A);
}
