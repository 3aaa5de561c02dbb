using Tornaby.Engine.Core;

namespace Tornaby.Engine.Audio;

/// <summary>
/// Plays clips through a mixer group. One main voice (<see cref="Play"/>) and any number of
/// overlapping one-shots. Deactivating or destroying the object stops everything it plays.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<VoiceHandle> shots = [];
    private VoiceHandle voice;
    private float volume = 1f;
    private bool loop;
    private bool mute;
    private bool ignoreListenerPause;

    public AudioClip? Clip { get; set; }

    /// <summary>The group it plays through; none means the master.</summary>
    public AudioMixerGroup? Group { get; set; }

    /// <summary>Linear volume 0 to 1; applies at once to what is playing.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            Each(static (mixer, handle, source) => mixer.SetVolume(handle, source.volume));
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            Mixer.SetFlags(voice, Flags(loop));
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            UpdateFlags();
        }
    }

    /// <summary>Keeps playing while the listener is paused (interface sounds over a paused game).</summary>
    public bool IgnoreListenerPause
    {
        get => ignoreListenerPause;
        set
        {
            ignoreListenerPause = value;
            UpdateFlags();
        }
    }

    /// <summary>The main clip or a one-shot is sounding or waiting on its delay, and not paused.</summary>
    public bool IsPlaying
    {
        get
        {
            if (Mixer.IsActive(voice) && !Mixer.IsPaused(voice))
            {
                return true;
            }

            PruneShots();
            return shots.Count > 0;
        }
    }

    public bool IsPaused => Mixer.IsPaused(voice);

    /// <summary>Seconds into the main clip; setting it seeks.</summary>
    public float PlaybackTime
    {
        get => Mixer.PositionOf(voice);
        set => Mixer.Seek(voice, value);
    }

    private static AudioMixer Mixer => AudioMixer.Main;

    private AudioMixerGroup Output => Group ?? Mixer.Master;

    /// <summary>Plays <see cref="Clip"/> from the start, replacing what the main voice played.</summary>
    public void Play() => PlayDelayed(0f);

    public void PlayDelayed(float seconds)
    {
        Mixer.Stop(voice);
        voice = default;
        if (Clip is null || !CanPlay())
        {
            return;
        }

        voice = Mixer.Play(this, Clip, Output, volume, 1f, Flags(loop), seconds, 0f);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever else this source plays.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !CanPlay())
        {
            return;
        }

        PruneShots();
        shots.Add(Mixer.Play(this, clip, Output, volume, Math.Clamp(volumeScale, 0f, 1f), Flags(false), 0f, 0f));
    }

    public void Stop()
    {
        Mixer.Stop(voice);
        voice = default;
        foreach (var shot in shots)
        {
            Mixer.Stop(shot);
        }

        shots.Clear();
    }

    public void Pause() => Each(static (mixer, handle, _) => mixer.SetPaused(handle, true));

    public void UnPause() => Each(static (mixer, handle, _) => mixer.SetPaused(handle, false));

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    private bool CanPlay()
    {
        if (IsActiveAndEnabled)
        {
            return true;
        }

        Log.Info($"audio: {this} is inactive and cannot play");
        return false;
    }

    private VoiceFlags Flags(bool looping) =>
        (looping ? VoiceFlags.Loop : VoiceFlags.None)
        | (mute ? VoiceFlags.Muted : VoiceFlags.None)
        | (ignoreListenerPause ? VoiceFlags.IgnoreListenerPause : VoiceFlags.None);

    private void UpdateFlags()
    {
        Mixer.SetFlags(voice, Flags(loop));
        foreach (var shot in shots)
        {
            Mixer.SetFlags(shot, Flags(false));
        }
    }

    private void Each(Action<AudioMixer, VoiceHandle, AudioSource> apply)
    {
        apply(Mixer, voice, this);
        foreach (var shot in shots)
        {
            apply(Mixer, shot, this);
        }
    }

    private void PruneShots()
    {
        for (var i = shots.Count - 1; i >= 0; i--)
        {
            if (!Mixer.IsActive(shots[i]))
            {
                shots.RemoveAt(i);
            }
        }
    }
}
