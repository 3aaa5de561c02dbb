namespace Tornaby.Engine.Audio;

/// <summary>
/// The boundary to the sound device: the host asks for interleaved stereo frames from its audio
/// thread. Without a device nothing asks and the game stays silent.
/// </summary>
public static class AudioOutput
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    private static Action<Span<float>>? mixer;

    /// <summary>Set by the mixer; it runs on the device's thread.</summary>
    public static void SetMixer(Action<Span<float>> render) => mixer = render;

    /// <summary>Fills <paramref name="stereo"/> with the next frames; silence when nothing plays.</summary>
    public static void Render(Span<float> stereo)
    {
        if (mixer is null)
        {
            stereo.Clear();
            return;
        }

        mixer(stereo);
    }
}
