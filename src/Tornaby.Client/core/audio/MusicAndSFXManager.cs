/*
 * Turns the saved sound switches into mixer group volumes and listener state, and runs a timed
 * volume dip on the scene's tagged soundtrack sources. Waking subscribes to scene loads and
 * collects those sources; Start then applies the switches. Each later scene load stops running
 * routines and collects again, so a fade works only on the array gathered for its scene. Mute
 * overrides the listener directly and hands back to the switches when lifted.
 */
using System.Collections;
using Tornaby.Engine;
using Tornaby.Engine.Audio;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Core.Audio;

/// <summary>
/// Applies the sound switches to the mixer and the listener, mutes everything while a rewarded video plays,
/// and dips the scene's soundtrack for battle moments. One for the whole run.
/// </summary>
public sealed class MusicAndSFXManager : PersistentSingleton<MusicAndSFXManager>
{
    public const string SoundtrackTag = "Soundtrack";

    /// <summary>The soundtrack volume: the mixer exposes it under its group's name.</summary>
    public const string MusicVolume = AudioMixer.SoundtracksName + "Volume";

    public bool isMute { get; private set; }

    public Routine? fadeLevelBGSoundRoutine { get; private set; }

    /// <summary>
    /// Null when the scene has no tagged object or that object has no audio source; Fade then logs
    /// and ends without touching a volume.
    /// </summary>
    public LevelBGSoundAudioSource[]? levelBGSoundAudioSources { get; private set; }

    public static MusicAndSFXManager Instance
    {
        get
        {
            if (!Current.Exists())
            {
                // The search includes inactive objects, so a disabled manager is reused instead of
                // a second one being created.
                Current = World.FindFirst<MusicAndSFXManager>(includeInactive: true)
                    ?? new SceneObject(nameof(MusicAndSFXManager)).AddComponent<MusicAndSFXManager>();
            }

            return Current!;
        }
    }

    /// <summary>Makes sure the manager exists.</summary>
    public static void Run() => _ = Instance;

    /// <summary>Sets the three group volumes by their switches; all three off pauses and silences the listener.</summary>
    public static void ApplySoundSetting()
    {
        var mixer = AudioMixer.Main;
        // The values are decibels, so 0 leaves a group at its normal level rather than silencing
        // it.
        mixer.SetFloat("SFXVolume", SoundSwitches.IsOn(SoundSwitches.SFX) ? 0f : Decibels.Silent);
        mixer.SetFloat(MusicVolume, SoundSwitches.IsOn(SoundSwitches.Music) ? 0f : Decibels.Silent);
        mixer.SetFloat("VoiceVolume", SoundSwitches.IsOn(SoundSwitches.Voice) ? 0f : Decibels.Silent);
        var allOff = !SoundSwitches.IsOn(SoundSwitches.SFX) && !SoundSwitches.IsOn(SoundSwitches.Music) && !SoundSwitches.IsOn(SoundSwitches.Voice);
        mixer.ListenerVolume = allOff ? 0f : 1f;
        mixer.ListenerPaused = allOff;
    }

    public void Mute(bool mute)
    {
        if (mute)
        {
            isMute = true;
            AudioMixer.Main.ListenerVolume = 0f;
            AudioMixer.Main.ListenerPaused = true;
        }
        else if (isMute)
        {
            isMute = false;
            ApplySoundSetting();
        }
    }

    /// <summary>Dips the soundtrack to <paramref name="fadeVolume"/> over <paramref name="fadeSpeed"/> s, holds, and brings it back.</summary>
    public void FadeLevelBGSound(float fadeDuration, float fadeSpeed, float fadeVolume)
    {
        // The previous dip has to stop first, or two routines would write the same volumes each
        // frame.
        StopRoutine(fadeLevelBGSoundRoutine);
        fadeLevelBGSoundRoutine = StartRoutine(Fade(fadeDuration, fadeSpeed, fadeVolume));
    }

    protected override void OnAwake()
    {
        Scenes.Loaded += OnSceneLoaded;
        FindArenaBGSoundAudioSources();
    }

    protected override void Start() => ApplySoundSetting();

    protected override void OnRelease()
    {
        Scenes.Loaded -= OnSceneLoaded;
    }

    private void OnSceneLoaded(Scene scene)
    {
        Constants.Print(DebugLevel.debug, "[MusicAndSFXManager] OnSceneLoaded");
        StopAllRoutines();
        fadeLevelBGSoundRoutine = null;
        FindArenaBGSoundAudioSources();
    }

    private void FindArenaBGSoundAudioSources()
    {
        Constants.Print(DebugLevel.debug, "[MusicAndSFXManager] FindArenaBGSoundAudioSources");
        var sources = World.FindWithTag(SoundtrackTag)?.GetComponents<AudioSource>();
        if (sources is not { Count: > 0 })
        {
            levelBGSoundAudioSources = null;
            return;
        }

        levelBGSoundAudioSources = new LevelBGSoundAudioSource[sources.Count];
        for (var i = 0; i < sources.Count; i++)
        {
            Constants.SetToMusic(sources[i]);
            // Both volumes start from the level at load; the first stays as the level every fade
            // returns to, the second is overwritten when a fade begins.
            levelBGSoundAudioSources[i] = new LevelBGSoundAudioSource(sources[i], sources[i].Volume, sources[i].Volume);
        }
    }

    private IEnumerator Fade(float fadeDuration, float fadeSpeed, float fadeVolume)
    {
        var sources = levelBGSoundAudioSources;
        if (sources is null)
        {
            Log.Info("NO arenaBGSoundAudioSources!!");
            yield break;
        }

        for (var i = 0; i < sources.Length; i++)
        {
            // Starting from the present volume avoids a jump when a new dip interrupts an old one.
            // The write goes through the index because the elements are structs, and a loop
            // variable would be a copy.
            sources[i].currentVolume = sources[i].audioSource.Volume;
        }

        for (var t = 0f; t <= fadeSpeed; t += Time.DeltaTime)
        {
            var k = Math.Clamp(t / fadeSpeed, 0f, 1f);
            foreach (var source in sources)
            {
                // With a start of 0.8, a target of 0.2 and k at 0.5, the volume is 0.5.
                source.audioSource.Volume = source.currentVolume + ((fadeVolume - source.currentVolume) * k);
            }

            yield return null;
        }

        yield return Wait.Seconds(fadeDuration);
        for (var t = 0f; t <= fadeSpeed; t += Time.DeltaTime)
        {
            var k = Math.Clamp(t / fadeSpeed, 0f, 1f);
            foreach (var source in sources)
            {
                source.audioSource.Volume = fadeVolume + ((source.defaultVolume - fadeVolume) * k);
            }

            yield return null;
        }

        // The last pass of the loop can end with k below 1, so the exact load volume is set here.
        foreach (var source in sources)
        {
            source.audioSource.Volume = source.defaultVolume;
        }

        yield return null;
    }
}
