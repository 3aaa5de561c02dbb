using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Tornaby.Engine.Audio;
using Tornaby.Engine.Core;
using static SDL.SDL3;

namespace Tornaby.Desktop;

/// <summary>
/// The default playback device as an SDL audio stream that pulls stereo float frames from
/// <see cref="AudioOutput.Render"/> on the device's thread. Without a device the game is silent.
/// </summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private static float[] buffer = new float[4096];
    private readonly SDL_AudioStream* stream;

    private SoundDevice(SDL_AudioStream* stream) => this.stream = stream;

    public static SoundDevice? Open()
    {
        if (!MayHaveDevice())
        {
            Log.Info("no sound device");
            return null;
        }

        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Log.Info($"no sound: {SDL_GetError()}");
            return null;
        }

        var spec = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioOutput.Channels, freq = AudioOutput.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, &Fill, 0);
        if (stream == null)
        {
            Log.Info($"no sound device: {SDL_GetError()}");
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }

        SDL_ResumeAudioStreamDevice(stream);
        Log.Info($"sound through {SDL_GetCurrentAudioDriver()}");
        return new SoundDevice(stream);
    }

    /// <summary>
    /// On Linux, false when there is neither a sound server nor a card: asking then only fills
    /// standard error with the sound library's complaints.
    /// </summary>
    private static bool MayHaveDevice()
    {
        if (!OperatingSystem.IsLinux()
            || Environment.GetEnvironmentVariable("PULSE_SERVER") is { Length: > 0 }
            || Environment.GetEnvironmentVariable("SDL_AUDIO_DRIVER") is { Length: > 0 })
        {
            return true;
        }

        if (Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is { Length: > 0 } runtime
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
        {
            return true;
        }

        const string cards = "/proc/asound/cards";
        return File.Exists(cards) && !File.ReadAllText(cards).Contains("no soundcards", StringComparison.Ordinal);
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(IntPtr user, SDL_AudioStream* stream, int additionalBytes, int totalBytes)
    {
        var floats = additionalBytes / sizeof(float);
        floats -= floats % AudioOutput.Channels;
        if (floats <= 0)
        {
            return;
        }

        // Grows once to the device's period, then stays; the device thread must not allocate each time.
        if (buffer.Length < floats)
        {
            buffer = new float[floats];
        }

        var frames = buffer.AsSpan(0, floats);
        try
        {
            AudioOutput.Render(frames);
        }
        catch (Exception exception)
        {
            frames.Clear();
            Log.Exception(exception, "mixing sound");
        }

        fixed (float* data = buffer)
        {
            SDL_PutAudioStreamData(stream, (IntPtr)data, floats * sizeof(float));
        }
    }
}
