using Tornaby.Engine.Audio;
using Tornaby.Engine.Core;

namespace Tornaby.Engine.Tests.Audio;

/// <summary>Clips and a device stand-in: the test thread plays the sound device.</summary>
internal static class AudioFixture
{
    public static AudioClip Level(float level, float seconds = 1f, string name = "level")
    {
        var data = new float[(int)(seconds * AudioOutput.SampleRate)];
        Array.Fill(data, level);
        return new AudioClip(name, data, 1);
    }

    public static AudioSource Source(string name = "source", AudioMixerGroup? group = null)
    {
        var source = new SceneObject(name).AddComponent<AudioSource>();
        source.Group = group;
        return source;
    }

    /// <summary>Renders <paramref name="frames"/> stereo frames and returns the left channel.</summary>
    public static float[] Render(int frames)
    {
        var stereo = new float[frames * 2];
        AudioOutput.Render(stereo);
        var left = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            left[i] = stereo[2 * i];
        }

        return left;
    }

    /// <summary>The level once every fade has settled.</summary>
    public static float Settled() => Render(1024)[^1];
}
