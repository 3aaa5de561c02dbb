/*
 * Keeps the game thread's own record of each voice slot and sends every change to the mixing core
 * as a VoiceCommand. Play claims a slot, fills in its record and returns a handle made of slot and
 * generation; later calls look the handle up with Find and do nothing, or return a default, once
 * that voice is over or its slot reused. Tick moves the records on by elapsed time, so positions
 * are reckoned here and not read back from the core.
 */
using Tornaby.Engine.Core;

namespace Tornaby.Engine.Audio;

/// <summary>The voices that sources play through; game thread only.</summary>
public sealed partial class AudioMixer
{
    /// <summary>
    /// The index is the slot number used in commands and handles, so the length must agree with the
    /// core's voice count.
    /// </summary>
    private readonly GameVoice[] voices = new GameVoice[MixerCore.MaxVoices];
    /// <summary>
    /// Raised for every play and release, so that FreeSlot can rank slots by age; the lowest is the
    /// oldest.
    /// </summary>
    private long stamp;
    /// <summary>
    /// Raised for every play and left alone by Reset, so old handles stay dead. If slot 3 was
    /// played as generation 7 and again as 12, a handle with 7 finds nothing.
    /// </summary>
    private long generation;

    /// <summary>Voices sounding or waiting on a delay.</summary>
    public int ActiveVoices
    {
        get
        {
            var count = 0;
            foreach (var voice in voices)
            {
                count += voice.Active ? 1 : 0;
            }

            return count;
        }
    }

    /// <summary>Advances every voice by <paramref name="seconds"/> of real time.</summary>
    public void Tick(float seconds)
    {
        foreach (var voice in voices)
        {
            voice.Advance(seconds, listenerPaused);
        }

        var ducksMoved = false;
        foreach (var group in groups)
        {
            // The |= operator evaluates its right side each time, so every group's duck advances;
            // a short-circuiting || would hold up the groups after the first that moved.
            ducksMoved |= group.AdvanceDuck(seconds);
        }

        if (ducksMoved)
        {
            Publish();
        }
    }

    internal VoiceHandle Play(AudioSource owner, AudioClip clip, AudioMixerGroup group, float volume, float scale, VoiceFlags flags, float delay, float start)
    {
        // Must come first: when all voices are busy it releases the one whose record is
        // overwritten below.
        var slot = FreeSlot();
        var voice = voices[slot];
        voice.Owner = owner;
        voice.Clip = clip;
        voice.Generation = ++generation;
        voice.Stamp = ++stamp;
        // An empty clip never becomes active, so its handle counts as finished from the start.
        voice.Active = clip.Frames > 0;
        voice.Paused = false;
        voice.Flags = flags;
        voice.Delay = Math.Max(0f, delay);
        voice.Position = Math.Clamp(start, 0f, clip.Length);
        // Kept so that SetVolume can apply it again: a volume of 0.5 with a scale of 0.8 is sent
        // as 0.4, both here and there.
        voice.Scale = scale;
        var frames = (int)Math.Round(voice.Position * AudioOutput.SampleRate);
        var delayFrames = (int)Math.Round(voice.Delay * AudioOutput.SampleRate);
        core.Send(new VoiceCommand(VoiceCommandKind.Play, slot, clip, group.Index, volume * scale, flags, frames, delayFrames));
        return new VoiceHandle(slot, voice.Generation);
    }

    internal bool IsActive(VoiceHandle handle) => Find(handle) is not null;

    internal bool IsPaused(VoiceHandle handle) => Find(handle)?.Paused ?? false;

    /// <summary>
    /// A finished voice gives 0, the same as one that has just started; IsActive tells them apart.
    /// </summary>
    internal float PositionOf(VoiceHandle handle) => (float)(Find(handle)?.Position ?? 0);

    internal void Stop(VoiceHandle handle)
    {
        if (Find(handle) is { } voice)
        {
            // Passing a fresh stamp puts this slot last in line for reuse, which gives the core
            // time to fade it.
            voice.Release(++stamp);
            core.Send(new VoiceCommand(VoiceCommandKind.Stop, handle.Slot));
        }
    }

    internal void SetPaused(VoiceHandle handle, bool paused)
    {
        // Sends a command only when the state changes, so repeated calls cost nothing in the core.
        if (Find(handle) is { } voice && voice.Paused != paused)
        {
            voice.Paused = paused;
            core.Send(new VoiceCommand(paused ? VoiceCommandKind.Pause : VoiceCommandKind.Resume, handle.Slot));
        }
    }

    internal void SetVolume(VoiceHandle handle, float volume)
    {
        if (Find(handle) is { } voice)
        {
            core.Send(new VoiceCommand(VoiceCommandKind.Volume, handle.Slot, Volume: volume * voice.Scale));
        }
    }

    internal void SetFlags(VoiceHandle handle, VoiceFlags flags)
    {
        if (Find(handle) is { } voice)
        {
            voice.Flags = flags;
            core.Send(new VoiceCommand(VoiceCommandKind.Flags, handle.Slot, Flags: flags));
        }
    }

    internal void Seek(VoiceHandle handle, float seconds)
    {
        if (Find(handle) is { Clip: { } clip } voice)
        {
            // The record moves together with the core, so PositionOf gives the new place at once.
            // The clamp keeps it within the clip.
            voice.Position = Math.Clamp(seconds, 0f, clip.Length);
            core.Send(new VoiceCommand(VoiceCommandKind.Seek, handle.Slot, StartFrame: (int)Math.Round(voice.Position * AudioOutput.SampleRate)));
        }
    }

    private GameVoice? Find(VoiceHandle handle)
    {
        if (handle.IsNone)
        {
            return null;
        }

        var voice = voices[handle.Slot];
        // Both tests are needed: Active rejects a voice that has ended, and the generation rejects
        // a newer sound in the same slot.
        return voice.Active && voice.Generation == handle.Generation ? voice : null;
    }

    /// <summary>The longest-free slot, so a fading voice is rarely cut; when all sound, the oldest gives way.</summary>
    private int FreeSlot()
    {
        // One pass tracks two candidates: the lowest stamp among free slots, and the lowest of all
        // as a fallback. With free slots stamped 5 and 9 and a sounding one stamped 2, the slot
        // with 5 is taken.
        var best = -1;
        var oldest = 0;
        for (var i = 0; i < voices.Length; i++)
        {
            var voice = voices[i];
            if (!voice.Active && (best < 0 || voice.Stamp < voices[best].Stamp))
            {
                best = i;
            }

            if (voice.Stamp < voices[oldest].Stamp)
            {
                oldest = i;
            }
        }

        if (best >= 0)
        {
            return best;
        }

        Log.Warning($"audio: all {voices.Length} voices busy, cutting the oldest ({voices[oldest].Clip?.Name})");
        // No Stop is sent here; the Play command that follows goes to the same slot.
        voices[oldest].Release(++stamp);
        return oldest;
    }
}
