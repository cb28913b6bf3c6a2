using System.Numerics;
using Raylib_cs;
using Trapline.Engine.Rendering.Particles;
using Trapline.Engine.UI;
using EngineBlend = Trapline.Engine.Rendering.Particles.ParticleBlendMode;

namespace Trapline.Desktop.Rendering.Particles;

/// <summary>
/// Draws a particle system that lives on a canvas (the screens' celebrations) in canvas space, inside the screens'
/// 2D pass and in their draw order. Its particles' world positions are the canvas's world transform applied to canvas
/// pixels, so each is taken back through the canvas before it is drawn: dots as discs, sparks as streaks along their
/// flight, confetti as paper flakes whose width shrinks and grows as they turn over.
/// </summary>
internal sealed class UiParticleDrawer(ScreensShader shader)
{
    private const float RadiansToDegrees = 180f / MathF.PI;

    /// <summary>Whether <paramref name="system"/> belongs to the screens' pass rather than the 3D one.</summary>
    public static bool IsOnCanvas(ParticleSystem system) => UIRect.FindCanvas(system.Node) != null;

    public void Draw(ParticleSystem system, UiTransform transform)
    {
        if (system.ParticleCount == 0 || UIRect.FindCanvas(system.Node) is not { } canvas) return;
        Matrix4x4.Invert(canvas.Node.WorldMatrix, out var toCanvas);
        float pixels = Vector3.TransformNormal(Vector3.UnitX, toCanvas).Length() * transform.Scale;

        bool additive = system.BlendMode == EngineBlend.Additive;
        if (additive) shader.BeginBlend(BlendMode.Additive);
        var particles = system.Particles;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var at = Canvas.ToTopLeft(transform.Apply(Flat(Vector3.Transform(p.Position, toCanvas))));
            float size = p.Size * pixels;
            var colour = ToRaylib(p);
            switch (system.ParticleShape)
            {
                case ParticleShape.Spark:
                    var travel = Flat(Vector3.TransformNormal(p.Velocity * system.SparkStretch, toCanvas)) * transform.Scale;
                    Raylib.DrawLineEx(at + new Vector2(-travel.X, travel.Y), at, size, colour);
                    break;
                case ParticleShape.Confetti:
                    float width = size * (0.25f + 0.75f * MathF.Abs(MathF.Cos(p.Rotation * 1.7f)));
                    var flake = new Rectangle(at.X, at.Y, width, size * 0.6f);
                    Raylib.DrawRectanglePro(flake, new Vector2(width / 2f, size * 0.3f), p.Rotation * RadiansToDegrees, colour);
                    break;
                default:
                    Raylib.DrawCircleV(at, size / 2f, colour);
                    break;
            }
        }
        if (additive) shader.EndBlend();
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static Raylib_cs.Color ToRaylib(in Particle p)
    {
        var c = p.Color;
        return new Raylib_cs.Color(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));
    }

    private static byte Byte(float channel) => (byte)Math.Clamp((int)(channel * 255f + 0.5f), 0, 255);
}
