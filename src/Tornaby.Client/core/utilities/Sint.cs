namespace Tornaby.Client.Core.Utilities;

/// <summary>
/// An integer kept masked in memory, so a memory search for the value a player sees finds nothing. It
/// behaves as a plain integer; arithmetic goes through int and makes a new object with a new mask.
/// A missing object counts as 0.
/// </summary>
public sealed class Sint : IEquatable<Sint>
{
    public static readonly Sint zero = new();

    private readonly int mask = Masks.NextInt();
    private int masked;

    public Sint()
        : this(0)
    {
    }

    public Sint(int value) => N = value;

    /// <summary>The plain value; writing it keeps the mask.</summary>
    public int N
    {
        get => masked ^ mask;
        set => masked = value ^ mask;
    }

    public static implicit operator Sint(int value) => new(value);

    /// <summary>The float's integer part, towards zero.</summary>
    public static explicit operator Sint(float value) => new((int)value);

    public static implicit operator int(Sint? value) => value?.N ?? 0;

    public static implicit operator float(Sint? value) => value?.N ?? 0;

    public static bool operator ==(Sint? a, Sint? b) => (int)a == (int)b;

    public static bool operator !=(Sint? a, Sint? b) => (int)a != (int)b;

    public static bool operator <(Sint? a, Sint? b) => (int)a < (int)b;

    public static bool operator >(Sint? a, Sint? b) => (int)a > (int)b;

    public static bool operator <=(Sint? a, Sint? b) => (int)a <= (int)b;

    public static bool operator >=(Sint? a, Sint? b) => (int)a >= (int)b;

    public bool Equals(Sint? other) => other is not null && other.N == N;

    public override bool Equals(object? obj) => obj is Sint other && Equals(other);

    public override int GetHashCode() => N;

    public override string ToString() => N.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
