namespace Tornaby.Engine.Audio.Synth;

/// <summary>A feedback delay. Over a loop it runs round twice, so the echoes at the start are those of the end.</summary>
internal static class Echo
{
    public static void Apply(SynthEcho echo, Span<float> left, Span<float> right, bool circular)
    {
        var length = left.Length;
        var delay = (int)(echo.Delay * AudioOutput.SampleRate);
        if (delay <= 0 || delay >= length)
        {
            return;
        }

        var feedback = Math.Clamp(echo.Feedback, 0f, 0.95f);
        var wetLeft = new float[length];
        var wetRight = new float[length];
        var passes = circular ? 2 : 1;
        for (var n = circular ? 0 : delay; n < passes * length; n++)
        {
            var i = n % length;
            var from = (n - delay + length) % length;
            if (echo.Spread)
            {
                // Bounces: the dry sum enters on the left, each repeat crosses to the other ear.
                wetLeft[i] = (0.5f * (left[from] + right[from])) + (feedback * wetRight[from]);
                wetRight[i] = feedback * wetLeft[from];
            }
            else
            {
                wetLeft[i] = left[from] + (feedback * wetLeft[from]);
                wetRight[i] = right[from] + (feedback * wetRight[from]);
            }
        }

        for (var i = 0; i < length; i++)
        {
            left[i] += echo.Mix * wetLeft[i];
            right[i] += echo.Mix * wetRight[i];
        }
    }
}
