using Tornaby.Engine.Maths;

namespace Tornaby.Engine.Particles;

/// <summary>A value picked uniformly between two bounds at a particle's birth (equal bounds: a constant).</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float constant) => new(constant, constant);

    public float Pick() => Min == Max ? Min : CosmeticRandom.Range(Min, Max);

    public float Largest => MathF.Max(Min, Max);
}
