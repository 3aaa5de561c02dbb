using System.Collections;
using Tornaby.Client.Core.Audio;
using Tornaby.Client.GameData;
using Tornaby.Engine;
using Tornaby.Engine.Audio;
using Tornaby.Engine.Audio.Synth;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Progression.Chests.Screens;

/// <summary>A hero card turned over in a pick speaks the hero's line, a little later for a hero just met.</summary>
public sealed partial class CardsCollectManager
{
    public const float NewHeroVoiceDelay = 2f;
    public const float HeroVoiceDelay = 1.25f;

    private AudioSource? voiceSource;

    private void SpeakHero(UnitName hero, bool newHero)
    {
        var line = "heroes/" + hero + "_voice";
        var clip = World.FindFirst<VoiceManager>(includeInactive: true)?.GetClip(line) ?? SoundBank.Default.Find(line);
        if (clip is not { IsAudible: true })
        {
            return;
        }

        StartRoutine(SpeakLater(clip, newHero ? NewHeroVoiceDelay : HeroVoiceDelay));
    }

    // One voice at a time on the page's own source, so quick picks of two heroes do not talk over each other.
    private IEnumerator SpeakLater(AudioClip clip, float delay)
    {
        yield return Wait.Seconds(delay);
        if (!voiceSource.Exists())
        {
            voiceSource = Object.AddComponent<AudioSource>();
            Constants.SetToVoice(voiceSource!);
        }

        voiceSource!.Clip = clip;
        voiceSource.Play();
    }
}
