namespace Tornaby.Engine.Audio;

/// <summary>Volume in decibels: 0 is full, <see cref="Silent"/> and below is nothing at all.</summary>
public static class Decibels
{
    public const float Silent = -80f;
    public const float Max = 20f;

    public static float ToGain(float decibels)
    {
        if (float.IsNaN(decibels) || decibels <= Silent)
        {
            return 0f;
        }

        return MathF.Pow(10f, MathF.Min(decibels, Max) / 20f);
    }

    public static float FromGain(float gain)
    {
        if (float.IsNaN(gain) || gain <= 0.0001f)
        {
            return Silent;
        }

        return MathF.Min(20f * MathF.Log10(gain), Max);
    }
}
