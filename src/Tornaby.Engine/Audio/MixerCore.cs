using System.Collections.Concurrent;

namespace Tornaby.Engine.Audio;

/// <summary>
/// The device thread's half of the mixer. The game thread only enqueues commands and writes group
/// gains; <see cref="Render"/> drains the queue, sums the voices with short gain ramps (no clicks on
/// start, stop, pause or volume changes) and soft-limits the sum. Rendering allocates nothing. Without a device
/// nothing drains the queue, so it keeps only the latest <see cref="MaxPending"/> commands and the clips they name.
/// </summary>
internal sealed class MixerCore
{
    public const int MaxVoices = 64;

    /// <summary>Commands kept undrained; a device drains them every few milliseconds, far below this.</summary>
    public const int MaxPending = 1024;

    // Full scale in 2 ms up and 5 ms down: short enough to keep attacks, long enough to hide the step.
    private const float RampUp = 1f / 96f;
    private const float RampDown = 1f / 240f;
    private const float Knee = 0.8f;

    private readonly DeviceVoice[] voices = new DeviceVoice[MaxVoices];
    private readonly ConcurrentQueue<VoiceCommand> commands = new();
    private readonly float[] groupGains;
    private volatile bool listenerPaused;
    private int pending;

    public MixerCore(int groups)
    {
        groupGains = new float[groups];
        for (var i = 0; i < voices.Length; i++)
        {
            voices[i] = new DeviceVoice();
        }
    }

    public bool ListenerPaused
    {
        set => listenerPaused = value;
    }

    /// <summary>Commands waiting for the device.</summary>
    internal int Pending => Volatile.Read(ref pending);

    public void Send(in VoiceCommand command)
    {
        commands.Enqueue(command);
        if (Interlocked.Increment(ref pending) > MaxPending && commands.TryDequeue(out _))
        {
            Interlocked.Decrement(ref pending);
        }
    }

    public void SetGroupGain(int group, float gain) => Volatile.Write(ref groupGains[group], gain);

    public void Render(Span<float> stereo)
    {
        while (commands.TryDequeue(out var command))
        {
            Interlocked.Decrement(ref pending);
            Apply(command);
        }

        stereo.Clear();
        var paused = listenerPaused;
        foreach (var voice in voices)
        {
            if (voice.Active)
            {
                Mix(voice, stereo, paused);
            }
        }

        Limit(stereo);
    }

    private void Apply(in VoiceCommand command)
    {
        if (command.Kind == VoiceCommandKind.Clear)
        {
            foreach (var each in voices)
            {
                each.Clear();
            }

            return;
        }

        var voice = voices[command.Slot];
        switch (command.Kind)
        {
            case VoiceCommandKind.Play:
                voice.Start(command);
                break;
            case VoiceCommandKind.Stop when voice.Gain <= 0f || voice.Delay > 0:
                voice.Clear();
                break;
            case VoiceCommandKind.Stop:
                voice.Stopping = true;
                break;
            case VoiceCommandKind.Pause:
                voice.Paused = true;
                break;
            case VoiceCommandKind.Resume:
                voice.Paused = false;
                break;
            case VoiceCommandKind.Volume:
                voice.Volume = command.Volume;
                break;
            case VoiceCommandKind.Flags:
                voice.Flags = command.Flags;
                break;
            case VoiceCommandKind.Seek when voice.Clip is { } clip:
                voice.Position = Math.Clamp(command.StartFrame, 0, Math.Max(0, clip.Frames - 1));
                break;
        }
    }

    private void Mix(DeviceVoice voice, Span<float> stereo, bool listenerHeld)
    {
        var clip = voice.Clip!;
        var data = clip.Samples;
        var channels = clip.Channels;
        var frames = clip.Frames;
        var held = voice.Paused || (listenerHeld && (voice.Flags & VoiceFlags.IgnoreListenerPause) == 0);
        var silent = held || voice.Stopping || (voice.Flags & VoiceFlags.Muted) != 0;
        var target = silent ? 0f : voice.Volume * Volatile.Read(ref groupGains[voice.Group]);
        var loop = (voice.Flags & VoiceFlags.Loop) != 0;
        var gain = voice.Gain;
        var position = voice.Position;
        var count = stereo.Length / 2;

        for (var i = 0; i < count; i++)
        {
            if (voice.Delay > 0)
            {
                if (!held)
                {
                    voice.Delay--;
                }

                continue;
            }

            gain = gain < target ? MathF.Min(target, gain + RampUp) : MathF.Max(target, gain - RampDown);
            if (gain <= 0f && target <= 0f)
            {
                if (voice.Stopping)
                {
                    voice.Clear();
                    return;
                }

                // Held (paused) or muted at zero: a held voice waits in place, a muted one runs on silently.
                if (held)
                {
                    break;
                }
            }

            var at = position * channels;
            var left = data[at] * AudioClip.Step;
            var right = channels == 2 ? data[at + 1] * AudioClip.Step : left;
            stereo[2 * i] += left * gain;
            stereo[(2 * i) + 1] += right * gain;

            if (++position >= frames)
            {
                if (!loop)
                {
                    voice.Clear();
                    return;
                }

                position = 0;
            }
        }

        voice.Gain = gain;
        voice.Position = position;
    }

    /// <summary>Leaves quiet sums untouched and bends loud ones smoothly towards full scale.</summary>
    private static void Limit(Span<float> stereo)
    {
        for (var i = 0; i < stereo.Length; i++)
        {
            var x = stereo[i];
            var size = MathF.Abs(x);
            if (size <= Knee)
            {
                continue;
            }

            stereo[i] = float.IsNaN(x) ? 0f : MathF.CopySign(Knee + ((1f - Knee) * MathF.Tanh((size - Knee) / (1f - Knee))), x);
        }
    }
}
