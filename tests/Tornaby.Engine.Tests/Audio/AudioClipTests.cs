/*
 * Stores samples in a mono clip and reads them back, with louder ones such as 1.7 expected to
 * return as 1.
 */
using Tornaby.Engine.Audio;

namespace Tornaby.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public void StoredSamples_ComeBackWithinOneStep_AndOverloudOnesAtFullScale()
    {
        float[] samples = [0f, 0.5f, -0.5f, 0.123456f, -0.999f, 1f, -1f, 1.7f, -3f];
        var data = new AudioClip("steps", samples, 1).GetData();

        Assert.Equal(samples.Length, data.Length);
        for (var i = 0; i < samples.Length; i++)
        {
            // The tolerance is just above 1/32768, about 3.05e-5, one step of a 16-bit sample.
            Assert.InRange(data[i], Math.Clamp(samples[i], -1f, 1f) - 3.1e-5f, Math.Clamp(samples[i], -1f, 1f) + 3.1e-5f);
        }
    }
}
