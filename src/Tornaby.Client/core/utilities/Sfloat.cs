namespace Tornaby.Client.Core.Utilities;

/// <summary>
/// A float kept masked in memory; its bits come back exactly, so both devices of a battle compute the
/// same numbers. It behaves as a plain float; a missing object counts as 0.
/// </summary>
public sealed class Sfloat : IEquatable<Sfloat>
{
    public static readonly Sfloat zero = new();

    private readonly int mask = Masks.NextInt();
    private int masked;

    public Sfloat()
        : this(0f)
    {
    }

    public Sfloat(float value) => N = value;

    /// <summary>The plain value; writing it keeps the mask.</summary>
    public float N
    {
        get => BitConverter.Int32BitsToSingle(masked ^ mask);
        set => masked = BitConverter.SingleToInt32Bits(value) ^ mask;
    }

    public static implicit operator Sfloat(float value) => new(value);

    public static implicit operator float(Sfloat? value) => value?.N ?? 0f;

    /// <summary>The integer part, towards zero.</summary>
    public static explicit operator int(Sfloat? value) => (int)(value?.N ?? 0f);

    public static bool operator ==(Sfloat? a, Sfloat? b) => (float)a == (float)b;

    public static bool operator !=(Sfloat? a, Sfloat? b) => (float)a != (float)b;

    public static bool operator <(Sfloat? a, Sfloat? b) => (float)a < (float)b;

    public static bool operator >(Sfloat? a, Sfloat? b) => (float)a > (float)b;

    public static bool operator <=(Sfloat? a, Sfloat? b) => (float)a <= (float)b;

    public static bool operator >=(Sfloat? a, Sfloat? b) => (float)a >= (float)b;

    public bool Equals(Sfloat? other) => other is not null && other.N == N;

    public override bool Equals(object? obj) => obj is Sfloat other && Equals(other);

    public override int GetHashCode() => (int)N;

    public override string ToString() => N.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
