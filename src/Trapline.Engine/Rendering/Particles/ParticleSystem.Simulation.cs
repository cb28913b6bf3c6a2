using System.Numerics;
using Trapline.Engine.Mathematics;
using Trapline.Engine.SceneGraph;

namespace Trapline.Engine.Rendering.Particles;

public sealed partial class ParticleSystem
{
    private const float WorldGravity = -9.81f;
    private const float DegToRad = MathF.PI / 180f;
    private const float ShortestCycle = 0.01f;

    // Rate emission carries fractions across frames; the slack absorbs float error so 10 per second gives exactly 10.
    private const float CarrySlack = 1e-4f;

    [NotCloned] private float cycleTime;
    [NotCloned] private float rateCarry;
    [NotCloned] private Vector3 previousOrigin;
    [NotCloned] private Matrix4x4 frameWorld;
    [NotCloned] private Quaternion frameRotation;
    [NotCloned] private Vector3 frameGravity;

    protected override void OnAfterMovement() => Simulate(Time.DeltaTime);

    private void Simulate(float dt)
    {
        if (dt <= 0f || (!emitting && count == 0)) return;
        EnsurePool();
        frameWorld = Node.WorldMatrix;
        frameRotation = Node.WorldRotation;

        frameGravity = new Vector3(0f, WorldGravity * GravityModifier, 0f);
        if (SimulationSpace == SimulationSpace.Local)
            frameGravity = Vector3.Transform(frameGravity, Quaternion.Inverse(frameRotation));

        UpdateLiving(dt, frameGravity, Keep(dt));
        if (emitting) AdvanceEmission(dt);
        previousOrigin = frameWorld.Translation;
        PublishWorldState();
    }

    private void UpdateLiving(float dt, Vector3 gravity, float keep)
    {
        var particles = pool!;
        for (int i = 0; i < count;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Swap the last one in: order does not matter to an unsorted, blended draw.
                p = particles[--count];
                continue;
            }
            p.SimVelocity = (p.SimVelocity + gravity * dt) * keep;
            p.SimPosition += p.SimVelocity * dt;
            p.Rotation += p.RotationSpeed * dt;
            ApplyLifeCurves(ref p);
            i++;
        }
    }

    /// <summary>Walks the emission timeline through this frame, one cycle at a time so bursts fire again after each loop.</summary>
    private void AdvanceEmission(float dt)
    {
        float duration = MathF.Max(Duration, ShortestCycle);
        float consumed = 0f;
        // Float dust left at the end of a frame would open a zero-length next cycle and fire its bursts a frame early.
        while (emitting && dt - consumed > 1e-6f)
        {
            float step = MathF.Min(dt - consumed, duration - cycleTime);
            EmitBursts(cycleTime, cycleTime + step, consumed, dt);
            EmitByRate(step, consumed, dt);
            cycleTime += step;
            consumed += step;
            if (cycleTime < duration - 1e-6f) continue;
            if (Loop) cycleTime = 0f;
            else emitting = false;
        }
    }

    private void EmitBursts(float from, float to, float frameOffset, float dt)
    {
        var bursts = Bursts;
        for (int b = 0; b < bursts.Length; b++)
        {
            var burst = bursts[b];
            if (burst.Time < from || burst.Time >= to) continue;
            float at = frameOffset + (burst.Time - from);
            for (int n = 0; n < burst.Count; n++) Emit(at, dt);
        }
    }

    private void EmitByRate(float step, float frameOffset, float dt)
    {
        if (EmissionRate <= 0f || step <= 0f) return;
        float carried = rateCarry;
        float total = carried + EmissionRate * step;
        int due = (int)(total + CarrySlack);
        rateCarry = total - due;
        for (int k = 1; k <= due; k++)
        {
            // The moment within the step when the k-th whole particle came due.
            float at = Math.Clamp((k - carried) / EmissionRate, 0f, step);
            Emit(frameOffset + at, dt);
        }
    }

    /// <summary>Births one particle at <paramref name="at"/> seconds into this frame, aged to the frame's end.</summary>
    private void Emit(float at, float dt)
    {
        if (count >= pool!.Length) return;
        var random = Host.Random;
        float lifetime = MathF.Max(StartLifetime.Sample(random), 1e-3f);
        float speed = StartSpeed.Sample(random);
        float size = StartSize.Sample(random);
        float rotation = StartRotation.Sample(random) * DegToRad;
        float spin = RotationSpeed.Sample(random) * DegToRad;
        EmissionShape.Sample(random, out var offset, out var direction);

        Vector3 position, velocity;
        if (SimulationSpace == SimulationSpace.World)
        {
            // A moving emitter lays its particles along the path it took this frame, not in clumps at each frame's end.
            var origin = Lerp(previousOrigin, frameWorld.Translation, at / dt);
            position = Vector3.TransformNormal(offset, frameWorld) + origin;
            velocity = Vector3.Transform(direction, frameRotation) * speed;
        }
        else
        {
            position = offset;
            velocity = direction * speed;
        }

        // Aged to the frame's end with the same step the living got, so a particle's flight does not depend on when in a frame it was born.
        float age = dt - at;
        velocity = (velocity + frameGravity * age) * Keep(age);
        ref var p = ref pool[count++];
        p.SimPosition = position + velocity * age;
        p.SimVelocity = velocity;
        p.StartSize = size;
        p.RotationSpeed = spin;
        p.Rotation = rotation + spin * age;
        p.Lifetime = lifetime;
        p.Age = age;
        ApplyLifeCurves(ref p);
    }

    private static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    private float Keep(float seconds) => Drag > 0f ? MathF.Exp(-Drag * seconds) : 1f;

    private void ApplyLifeCurves(ref Particle p)
    {
        float t = Math.Clamp(p.Age / p.Lifetime, 0f, 1f);
        p.Size = p.StartSize * (SizeScaleAtBirth + (SizeScaleAtDeath - SizeScaleAtBirth) * t);
        var tint = StartColor;
        if (ColorOverLifetime is { } gradient)
        {
            var c = gradient.Evaluate(t);
            tint = new Color(tint.R * c.R, tint.G * c.G, tint.B * c.B, tint.A * c.A);
        }
        p.Color = tint;
    }

    private void PublishWorldState()
    {
        var particles = pool!;
        bool local = SimulationSpace == SimulationSpace.Local;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Position = local ? Vector3.Transform(p.SimPosition, frameWorld) : p.SimPosition;
            p.Velocity = local ? Vector3.TransformNormal(p.SimVelocity, frameWorld) : p.SimVelocity;
        }
    }
}
