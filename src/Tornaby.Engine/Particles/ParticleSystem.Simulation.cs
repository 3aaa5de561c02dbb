/*
 * Steps the particle pool: Age moves the living and drops the dead, then EmitOver turns elapsed
 * time into births, by rate and through FireBursts, which end in Spawn. Live particles fill the
 * first count slots of the array, in no lasting order. Ageing goes on after emission stops, so the
 * remaining particles finish their lives.
 */
using System.Numerics;
using Tornaby.Engine.Maths;

namespace Tornaby.Engine.Particles;

/// <summary>Emission and motion.</summary>
public sealed partial class ParticleSystem
{
    /// <summary>Advances by <paramref name="deltaTime"/> seconds (already scaled); tests and warm-ups call it directly.</summary>
    public void Simulate(float deltaTime)
    {
        if (deltaTime <= 0f)
        {
            return;
        }

        // Ageing goes first, so particles born in this step start at age zero, unmoved.
        Age(deltaTime);
        if (emitting)
        {
            EmitOver(deltaTime);
        }
    }

    private void Age(float dt)
    {
        var fall = new Vector2(0f, -Gravity * GravityModifier * dt);
        // Held at zero so strong drag stops a particle instead of reversing it: drag 2 over 0.6 s
        // would give -0.2.
        var keep = Drag > 0f ? MathF.Max(0f, 1f - (Drag * dt)) : 1f;
        var orbit = OrbitSpeed * dt * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(orbit);
        for (var i = count - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // The last live particle fills the gap. Walking backwards, it has already been
                // stepped, so none is skipped or aged twice.
                particles[i] = particles[count - 1];
                count--;
                continue;
            }

            p.Velocity = (p.Velocity + fall) * keep;
            p.Position += p.Velocity * dt;
            if (orbit != 0f)
            {
                p.Position = new Vector2((p.Position.X * cos) - (p.Position.Y * sin), (p.Position.X * sin) + (p.Position.Y * cos));
            }

            p.Rotation += p.AngularVelocity * dt;
            Shade(ref p);
        }
    }

    private void Shade(ref Particle p)
    {
        var t = p.NormalizedAge;
        // Works from the start values, so the factors don't compound from step to step.
        p.Size = p.StartSize * (SizeOverLife?.Evaluate(t) ?? 1f);
        p.Color = ColorOverLife is null ? p.StartColor : p.StartColor * ColorOverLife.Evaluate(t);
    }

    private void EmitOver(float dt)
    {
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 0f)
            {
                return;
            }

            // Time past the delay counts towards the cycle: a 0.1 s delay in a 0.25 s step leaves
            // 0.15 s.
            dt = -delayLeft;
        }

        var from = cycleTime;
        var to = from + dt;
        rateCarry += RateOverTime * dt;
        // The fraction carries over: at 10 per second and 0.016 s steps, the seventh reaches 1.12,
        // emits one and keeps 0.12.
        var byRate = (int)rateCarry;
        rateCarry -= byRate;
        Emit(byRate);
        FireBursts(from, MathF.Min(to, Duration));
        if (to < Duration)
        {
            cycleTime = to;
            return;
        }

        if (!Loop)
        {
            cycleTime = Duration;
            emitting = false;
            IsPlaying = false;
            return;
        }

        // With Duration 1, a step from 0.9 to 1.2 fires [0.9, 1) above and [0, 0.2) below. A zero
        // Duration skips the remainder, which would be NaN.
        cycleTime = Duration > 0f ? to % Duration : 0f;
        FireBursts(0f, cycleTime);
    }

    /// <summary>Bursts due in [from, to) of the cycle.</summary>
    private void FireBursts(float from, float to)
    {
        for (var b = 0; b < Bursts.Count; b++)
        {
            var burst = Bursts[b];
            for (var c = 0; c < Math.Max(1, burst.Cycles); c++)
            {
                var at = burst.Time + (c * burst.Interval);
                if (at >= from && at < to)
                {
                    Emit(burst.PickCount());
                }
            }
        }
    }

    private void Spawn()
    {
        if (count >= MaxParticles)
        {
            return;
        }

        if (count == particles.Length)
        {
            // Doubles up to the cap, so 128 becomes 200 at the default MaxParticles. It must come
            // before the ref below, which would otherwise point into the old array.
            Array.Resize(ref particles, Math.Min(MaxParticles, particles.Length * 2));
        }

        var (position, direction) = ShapePoint();
        ref var p = ref particles[count++];
        p.Position = ToSpace(position);
        p.Velocity = DirectionToSpace(direction) * StartSpeed.Pick();
        p.Age = 0f;
        p.Lifetime = MathF.Max(0.0001f, StartLifetime.Pick());
        p.StartSize = StartSize.Pick();
        p.Rotation = StartRotation.Pick();
        p.AngularVelocity = AngularVelocity.Pick();
        p.StartColor = StartColor.Pick();
        Shade(ref p);
    }

    private (Vector2 Position, Vector2 Direction) ShapePoint()
    {
        const float degrees = MathF.PI / 180f;
        switch (Shape)
        {
            case EmitShape.Circle:
                {
                    var angle = CosmeticRandom.Range(0f, MathF.Tau);
                    var outward = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                    // The square root spreads points evenly over the disc: a quarter fall within
                    // half the radius.
                    var distance = EmitFromEdge ? ShapeRadius : ShapeRadius * MathF.Sqrt(CosmeticRandom.Value);
                    return (outward * distance, outward);
                }

            case EmitShape.Cone:
                {
                    var axis = ShapeDirection * degrees;
                    var angle = axis + (CosmeticRandom.Range(-0.5f, 0.5f) * ConeAngle * degrees);
                    // Births lie on a line across the axis, up to ShapeRadius either side.
                    // Pointing up with a 25 degree cone, directions run from 77.5 to 102.5
                    // degrees.
                    var across = new Vector2(-MathF.Sin(axis), MathF.Cos(axis)) * (CosmeticRandom.Range(-1f, 1f) * ShapeRadius);
                    return (across, new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
                }

            default:
                {
                    var angle = CosmeticRandom.Range(0f, MathF.Tau);
                    return (Vector2.Zero, new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
                }
        }
    }
}
