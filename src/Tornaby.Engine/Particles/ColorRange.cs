using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;

namespace Tornaby.Engine.Particles;

/// <summary>A start colour: one colour, or a random blend between two.</summary>
public readonly record struct ColorRange(Color A, Color B)
{
    public static implicit operator ColorRange(Color constant) => new(constant, constant);

    public Color Pick() => A == B ? A : Color.Lerp(A, B, CosmeticRandom.Value);
}
