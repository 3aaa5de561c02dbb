namespace Tornaby.Engine;

/// <summary>Whole-number arithmetic that never throws: the game's data may hold zero divisors.</summary>
public static class IntMath
{
    /// <summary>a / b truncated toward zero; 0 when b is 0 (and int.MinValue / -1 gives int.MinValue).</summary>
    public static int Div(int a, int b) => b == 0 ? 0 : b == -1 ? unchecked(-a) : a / b;

    /// <summary>The remainder of a / b with the dividend's sign; the dividend itself when b is 0.</summary>
    public static int Rem(int a, int b) => b == 0 ? a : b == -1 ? 0 : a % b;

    public static long Div(long a, long b) => b == 0 ? 0 : b == -1 ? unchecked(-a) : a / b;

    public static long Rem(long a, long b) => b == 0 ? a : b == -1 ? 0 : a % b;
}
