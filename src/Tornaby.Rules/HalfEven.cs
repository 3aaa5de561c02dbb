namespace Tornaby.Rules;

/// <summary>Rounding to the nearest whole number with halves to the even neighbour, in single precision.</summary>
public static class HalfEven
{
    public static float Round(float value) => MathF.Round(value, MidpointRounding.ToEven);

    /// <summary>Rounded to one decimal place, then to a whole number, both half to even: how hit points settle.</summary>
    public static float TenthsThenWhole(float value) => Round(Round(value * 10f) / 10f);
}
