using Tornaby.Client.Core.Audio;
using Tornaby.Client.GameData;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Audio;
using Tornaby.Engine.Audio.Synth;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;

namespace Tornaby.Client.Heroes.Roster;

public sealed partial class AnimationEventHelper
{
    private readonly Dictionary<string, AudioSource> sources = new(StringComparer.Ordinal);

    /// <summary>Groups of clips a random pick is made from, by index.</summary>
    public List<string[]> ClipArray_Random = [];

    /// <summary>Extra clips of a group that apply only while the figure speaks about one hero.</summary>
    public List<Dictionary<UnitName, string[]>> UnitClipArray_Random = [];

    /// <summary>Silences <see cref="Play"/> on figures that must stay quiet (menu models).</summary>
    public bool disableAudio;

    /// <summary>The voice of the skin the figure wears; none for the hero's own look.</summary>
    public Progression.Skins.SkinVoiceAsset? skinVoice;

    public void Play(string clip)
    {
        if (!disableAudio)
        {
            PlayOn("Audio_SFX_1", Sound(clip), Constants.SetToSFX);
        }
    }

    public void Play2(string clip) => PlayOn("Audio_SFX_2", Sound(clip), Constants.SetToSFX);

    /// <summary>The clip named by the event's string at the event's volume.</summary>
    public void Play3(ClipEvent clipEvent) => PlayOn("Audio_SFX_3", Sound(clipEvent.StringArgument), Constants.SetToSFX, clipEvent.FloatArgument);

    public void PlaySoundTrack(string clip) => PlayOn("Audio_SoundTrack", Sound(clip), Constants.SetToMusic);

    /// <summary>The hero's line; a figure in a skin that has its own line of that name says the skin's instead.</summary>
    public void PlayVoice(string clip)
    {
        if (skinVoice?.GetClip(clip) is not null)
        {
            PlaySkinVoice(clip);
            return;
        }

        PlayVoiceOn("Audio_Voice", clip);
    }

    public void PlayVoice2(string clip)
    {
        if (skinVoice?.GetClip(clip) is not null)
        {
            PlaySkinVoice2(clip);
            return;
        }

        PlayVoiceOn("Audio_Voice_2", clip);
    }

    /// <summary>The skin's line of that name in the player's language (else English); nothing without one, or for a blip.</summary>
    public void PlaySkinVoice(string clip) => PlaySkinVoiceOn("Audio_Voice", clip);

    public void PlaySkinVoice2(string clip) => PlaySkinVoiceOn("Audio_Voice_2", clip);

    /// <summary>A random clip of the skin's line named by the event, at the event's volume.</summary>
    public void PlaySkinAudioRandom(ClipEvent clipEvent)
    {
        var source = Source("Audio_Voice_Random", Constants.SetToVoice);
        source.Volume = clipEvent.FloatArgument;
        source.Stop();
        if (skinVoice?.GetRandomClip(clipEvent.StringArgument, CosmeticRandom.Source) is { IsAudible: true } clip)
        {
            source.Clip = clip;
            source.Play();
        }
    }

    /// <summary>A random clip of the event's group, with the hero's own extras, at the event's volume.</summary>
    public void PlayAudioRandom(ClipEvent clipEvent) => PlayRandom(clipEvent.IntArgument, clipEvent.FloatArgument, withHeroClips: true);

    public void PlayAudioRandomFromScript(int clipIndex) => PlayRandom(clipIndex, 1f, withHeroClips: false);

    private void PlayRandom(int group, float volume, bool withHeroClips)
    {
        var source = Source("Audio_Voice_Random", Constants.SetToVoice);
        source.Volume = volume;
        source.Stop();
        if (group < 0 || group >= ClipArray_Random.Count)
        {
            return;
        }

        var candidates = new List<string>(ClipArray_Random[group]);
        if (withHeroClips && unitName is { } hero && group < UnitClipArray_Random.Count
            && UnitClipArray_Random[group].TryGetValue(hero, out var extra))
        {
            candidates.AddRange(extra);
        }

        if (candidates.Count == 0)
        {
            return;
        }

        var name = candidates[CosmeticRandom.Range(0, candidates.Count)];
        if (Voice(name) is { IsAudible: true } clip)
        {
            source.Clip = clip;
            source.Play();
        }
    }

    // A voice clip a loaded voice pack holds replaces the built-in one; a blip too short to hear is skipped.
    private void PlayVoiceOn(string sourceName, string name)
    {
        if (Voice(name) is { } clip && clip.Length > AudioClip.AudibleLength)
        {
            PlayOn(sourceName, clip, Constants.SetToVoice);
        }
    }

    private void PlaySkinVoiceOn(string sourceName, string name)
    {
        if (skinVoice?.GetClip(name) is { } clip && clip.Length > AudioClip.AudibleLength)
        {
            PlayOn(sourceName, clip, Constants.SetToVoice);
        }
    }

    private static AudioClip? Voice(string name) =>
        (World.FindFirst<VoiceManager>(includeInactive: true)?.GetClip(name)) ?? Sound(name);

    private static AudioClip? Sound(string name)
    {
        if (SoundBank.Default.Find(name) is { } clip)
        {
            return clip;
        }

        Strict.Fault("sound", $"no sound '{name}'");
        return null;
    }

    private void PlayOn(string sourceName, AudioClip? clip, Action<AudioSource> route, float volume = 1f)
    {
        var source = Source(sourceName, route);
        source.Stop();
        if (clip is null)
        {
            return;
        }

        source.Volume = volume;
        source.Clip = clip;
        source.Play();
    }

    private AudioSource Source(string name, Action<AudioSource> route)
    {
        if (!sources.TryGetValue(name, out var source) || source.IsDestroyed)
        {
            source = Object.AddComponent<AudioSource>();
            route(source);
            sources[name] = source;
        }

        return source;
    }
}
