/*
 * Clip events and hero looks call in here to change the figure's draw layer, fade its tint or dip
 * the arena's music. The layer calls work as a pair sharing the remembered normal layer, and the
 * tint fades share one routine, so a new fade replaces a running one. Without a Puppet on the same
 * object, layer and tint calls do nothing.
 */
using System.Collections;
using Tornaby.Client.Core.Audio;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

public sealed partial class AnimationEventHelper
{
    /// <summary>Seconds of the music dips that events choose by index, and the dip's volume.</summary>
    public float[] fadeSpeeds = [0.1f, 0.5f, 1f];
    public float fadeVolume = 0.1f;

    private string? normalLayer;
    private Routine? fading;

    private Puppet? Figure => Object.GetComponent<Puppet>();

    /// <summary>The acting hero draws over the others while it acts.</summary>
    public void SetCharacterOrderToAction()
    {
        if (Figure is { } figure && Object.GetComponentInParent<Actor>() is { } hero)
        {
            // Stored only once, so a second call while acting can't record an action layer as the
            // normal one.
            normalLayer ??= figure.SortingLayer;
            // An actionIndex of 8 gives "Character6".
            figure.SortingLayer = "Character" + Math.Clamp(hero.actionIndex, 0, 6);
        }
    }

    public void SetCharacterOrderToNormal()
    {
        if (Figure is { } figure && normalLayer is not null)
        {
            figure.SortingLayer = normalLayer;
        }
    }

    public void FadeCharacterToBlack(float duration) => FadeTint(Color.Black, duration);

    public void FadeCharacterToWhite(float duration) => FadeTint(Color.White, duration);

    /// <summary>Dips the arena's music for the event's hold time, at the speed its index picks.</summary>
    public void FadeLevelBGSound(ClipEvent clipEvent)
    {
        // An index outside the array takes the nearest end: 7 picks the last speed.
        var index = Math.Clamp(clipEvent.IntArgument, 0, fadeSpeeds.Length - 1);
        World.FindFirst<MusicAndSFXManager>()?.FadeLevelBGSound(clipEvent.FloatArgument, fadeSpeeds[index], fadeVolume);
    }

    public void FadeLevelBGSoundin10MS(float hold) => World.FindFirst<MusicAndSFXManager>()?.FadeLevelBGSound(hold, 0.1f, 0.05f);

    private void FadeTint(Color to, float duration)
    {
        if (Figure is not { } figure)
        {
            return;
        }

        // Two running fades would both write the tint each frame; the new one starts from whatever
        // tint the old one reached.
        fading?.Stop();
        fading = StartRoutine(Tint(figure, to, duration));
    }

    private static IEnumerator Tint(Puppet figure, Color to, float duration)
    {
        var from = figure.Tint;
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.DeltaTime)
        {
            figure.Tint = Color.Lerp(from, to, elapsed / duration);
            yield return null;
        }

        // The loop ends short of the full blend, so the exact colour is set here; a zero duration
        // skips straight to it.
        figure.Tint = to;
    }
}
