namespace Tornaby.Engine.Animation;

/// <summary>How a curve moves from one key to the next.</summary>
public enum KeyMode
{
    /// <summary>Cubic Hermite through the keys' out and in tangents.</summary>
    Smooth,

    /// <summary>A straight line to the next key.</summary>
    Linear,

    /// <summary>Holds this key's value until the next key.</summary>
    Constant,
}

/// <summary>
/// One key of a curve. Tangents are slopes (value per unit of time); <see cref="Mode"/> governs the
/// segment that starts at this key.
/// </summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f, KeyMode Mode = KeyMode.Smooth)
{
    public static Keyframe Linear(float time, float value) => new(time, value, 0f, 0f, KeyMode.Linear);

    public static Keyframe Step(float time, float value) => new(time, value, 0f, 0f, KeyMode.Constant);
}
