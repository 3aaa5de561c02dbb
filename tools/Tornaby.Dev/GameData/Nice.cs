namespace Tornaby.Dev.GameData;

/// <summary>Round numbers a player reads easily: two significant figures, the second a 0 or 5 above 100.</summary>
internal static class Nice
{
    public static int Round(double value)
    {
        if (value < 20)
        {
            return (int)Math.Round(value, MidpointRounding.AwayFromZero);
        }

        var magnitude = Math.Pow(10, Math.Floor(Math.Log10(value)) - 1);
        var step = value >= 100 ? magnitude * 5 : magnitude;
        return (int)(Math.Round(value / step, MidpointRounding.AwayFromZero) * step);
    }
}
