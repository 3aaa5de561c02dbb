using Tornaby.Engine.Maths;

namespace Tornaby.Engine.Particles;

/// <summary>A number of particles emitted at once, <see cref="Time"/> seconds into each cycle of the system.</summary>
public readonly record struct ParticleBurst(float Time, int MinCount, int MaxCount, int Cycles = 1, float Interval = 0.1f)
{
    public ParticleBurst(float time, int count)
        : this(time, count, count)
    {
    }

    public int PickCount() => MinCount >= MaxCount ? MinCount : CosmeticRandom.Range(MinCount, MaxCount + 1);
}
