using System.Numerics;
using Tornaby.Engine.Rendering;

namespace Tornaby.Engine.Particles;

/// <summary>
/// One live particle. Positions are in the system's simulation space (its local space or the world);
/// an attractor may move them between frames.
/// </summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;

    /// <summary>Seconds lived so far.</summary>
    public float Age;

    public float Lifetime;

    public float StartSize;

    /// <summary>The size drawn this frame (start size times size over life).</summary>
    public float Size;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation;

    public float AngularVelocity;

    public Color StartColor;

    /// <summary>The colour drawn this frame (start colour times colour over life).</summary>
    public Color Color;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float NormalizedAge => Lifetime <= 0f ? 1f : Age / Lifetime;

    /// <summary>Ends the particle at the next step.</summary>
    public void Kill() => Age = float.MaxValue;
}
