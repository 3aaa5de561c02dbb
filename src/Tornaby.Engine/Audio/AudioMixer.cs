using Tornaby.Engine.Core;

namespace Tornaby.Engine.Audio;

/// <summary>
/// The mixer: groups "Soundtracks", "SFX" and "Voice" under "Master", each with an exposed volume
/// parameter in decibels; the listener's volume and pause; a global mute. Everything here is called
/// on the game thread; the device thread only runs <see cref="Render"/>.
/// </summary>
public sealed partial class AudioMixer
{
    public const string MasterName = "Master";
    public const string SoundtracksName = "Soundtracks";
    public const string SfxName = "SFX";
    public const string VoiceName = "Voice";

    private static AudioMixer? main;

    private readonly AudioMixerGroup[] groups;
    private readonly MixerCore core;
    private float listenerVolume = 1f;
    private bool listenerPaused;
    private bool muted;

    public AudioMixer()
    {
        Master = new AudioMixerGroup(0, MasterName, null);
        Soundtracks = new AudioMixerGroup(1, SoundtracksName, Master);
        Sfx = new AudioMixerGroup(2, SfxName, Master);
        Voice = new AudioMixerGroup(3, VoiceName, Master);
        groups = [Master, Soundtracks, Sfx, Voice];
        core = new MixerCore(groups.Length);
        for (var i = 0; i < voices.Length; i++)
        {
            voices[i] = new GameVoice();
        }

        Publish();
    }

    /// <summary>The game's mixer, wired to the sound device and the frame loop on first use.</summary>
    public static AudioMixer Main
    {
        get
        {
            if (main is null)
            {
                main = new AudioMixer();
                AudioOutput.SetMixer(main.Render);
                World.AddSystem(FramePhase.Animation, "audio", static () => main.Tick(Time.UnscaledDeltaTime));
            }

            return main;
        }
    }

    public AudioMixerGroup Master { get; }

    public AudioMixerGroup Soundtracks { get; }

    public AudioMixerGroup Sfx { get; }

    public AudioMixerGroup Voice { get; }

    public IReadOnlyList<AudioMixerGroup> Groups => groups;

    /// <summary>Linear volume of everything heard, 0 to 1.</summary>
    public float ListenerVolume
    {
        get => listenerVolume;
        set
        {
            listenerVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            Publish();
        }
    }

    /// <summary>Holds every source except those that ignore the listener's pause.</summary>
    public bool ListenerPaused
    {
        get => listenerPaused;
        set
        {
            listenerPaused = value;
            core.ListenerPaused = value;
        }
    }

    /// <summary>Silences all output while sources keep their time.</summary>
    public bool Muted
    {
        get => muted;
        set
        {
            muted = value;
            Publish();
        }
    }

    public AudioMixerGroup? FindGroup(string name)
    {
        foreach (var group in groups)
        {
            if (group.Name == name)
            {
                return group;
            }
        }

        return null;
    }

    /// <summary>Sets an exposed volume parameter ("SFX" or "SFXVolume") in dB; an unknown name is a fault.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (Parameter(parameter) is not { } group)
        {
            Strict.Fault("mixer parameter", parameter);
            return false;
        }

        group.VolumeDb = float.IsNaN(decibels) ? Decibels.Silent : Math.Clamp(decibels, Decibels.Silent, Decibels.Max);
        Publish();
        return true;
    }

    public bool GetFloat(string parameter, out float decibels)
    {
        var group = Parameter(parameter);
        decibels = group?.VolumeDb ?? 0f;
        return group is not null;
    }

    /// <summary>
    /// Dips <paramref name="group"/> by <paramref name="decibels"/> (below 0) for <paramref name="seconds"/>,
    /// then brings it back over <paramref name="recovery"/> seconds: music under a shout or a jingle.
    /// The exposed volume is left as it was set.
    /// </summary>
    public void Duck(AudioMixerGroup group, float decibels, float seconds, float recovery = 0.3f)
    {
        group.Duck(decibels, seconds, recovery);
        Publish();
    }

    /// <summary>Fills interleaved stereo frames; runs on the device thread.</summary>
    public void Render(Span<float> stereo) => core.Render(stereo);

    /// <summary>Back to full volume, unpaused, unmuted, nothing playing. For tests and restarts.</summary>
    public void Reset()
    {
        foreach (var group in groups)
        {
            group.VolumeDb = 0f;
            group.ClearDuck();
        }

        listenerVolume = 1f;
        muted = false;
        ListenerPaused = false;
        foreach (var voice in voices)
        {
            voice.Release(++stamp);
        }

        core.Send(new VoiceCommand(VoiceCommandKind.Clear, 0));
        Publish();
    }

    private AudioMixerGroup? Parameter(string name)
    {
        var group = FindGroup(name);
        if (group is null && name.EndsWith("Volume", StringComparison.Ordinal))
        {
            group = FindGroup(name[..^"Volume".Length]);
        }

        return group;
    }

    private void Publish()
    {
        var scale = muted ? 0f : listenerVolume;
        foreach (var group in groups)
        {
            core.SetGroupGain(group.Index, group.EffectiveGain * scale);
        }
    }
}
