using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// What a hero figure's clips call at their frames: sounds and voices, particles, draw order and camera.
/// It sits on the animated figure, so clip events by name reach it; heroes' looks call it directly too.
/// Sounds are recipes of the sound bank by name.
/// </summary>
public sealed partial class AnimationEventHelper : Behaviour
{
    private AudioSource? sfx1;

    /// <summary>The hero the figure speaks about (a pet riding a hero names that hero).</summary>
    public UnitName? unitName;

    /// <summary>Muted figures (menu models) still play what they play through <see cref="Play2"/>.</summary>
    public bool disableAudio;

    /// <summary>On the first SFX source, unless audio is disabled: stop and play once.</summary>
    public void Play(string clip)
    {
        if (!disableAudio)
        {
            PlayOn(ref sfx1, "Audio_SFX_1", clip, Constants.SetToSFX);
        }
    }

    private void PlayOn(ref AudioSource? source, string name, string clip, Action<AudioSource> route)
    {
        if (SoundBank.Default.Find(clip) is not { } sound)
        {
            Strict.Fault("sound", $"{Object.Name}: no sound '{clip}'");
            return;
        }

        if (source is null)
        {
            source = new SceneObject(name, Object).AddComponent<AudioSource>();
            route(source);
        }

        source.Stop();
        source.Clip = sound;
        source.Play();
    }
}
