using System.Collections;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;

namespace Tornaby.Client.Heroes.Roster;

public sealed partial class AnimationEventHelper
{
    private bool[] particleFlags = [];

    /// <summary>The particle effects that events address by index.</summary>
    public List<ParticleSystem?> ParticleList = [];

    /// <summary>Plays the indexed effect with its children; a positive float stops it that many seconds later.</summary>
    public void ParticleEffect(ClipEvent clipEvent)
    {
        if (Particle(clipEvent.IntArgument) is not { } effect)
        {
            return;
        }

        effect.Play();
        if (clipEvent.FloatArgument > 0f)
        {
            StartRoutine(Later(clipEvent.FloatArgument, () => effect.Stop()));
        }
    }

    /// <summary>As <see cref="ParticleEffect"/>, but only the first time for that index.</summary>
    public void ParticleEffectOnce(ClipEvent clipEvent)
    {
        var index = clipEvent.IntArgument;
        if (particleFlags.Length != ParticleList.Count)
        {
            Array.Resize(ref particleFlags, ParticleList.Count);
        }

        if (index >= 0 && index < particleFlags.Length && !particleFlags[index])
        {
            particleFlags[index] = true;
            ParticleEffect(clipEvent);
        }
    }

    public void StopParticleEffect(int index) => Particle(index)?.Stop();

    public void StopAllPSys()
    {
        foreach (var effect in ParticleList)
        {
            effect?.Stop();
        }
    }

    /// <summary>Stops every effect and removes the particles already out.</summary>
    public void ClearAllPSys()
    {
        foreach (var effect in ParticleList)
        {
            effect?.Stop(clear: true);
        }
    }

    /// <summary>Fades the indexed effect out over the event's seconds, each frame a step of the rest towards clear.</summary>
    public void FadeParticleEffect(ClipEvent clipEvent)
    {
        if (Particle(clipEvent.IntArgument) is { } effect)
        {
            StartRoutine(FadeTint(effect, clipEvent.FloatArgument, fadeIn: false));
        }
    }

    public void FadeInParticleEffect(ClipEvent clipEvent)
    {
        if (Particle(clipEvent.IntArgument) is { } effect)
        {
            StartRoutine(FadeTint(effect, clipEvent.FloatArgument, fadeIn: true));
        }
    }

    private ParticleSystem? Particle(int index)
    {
        if (index >= 0 && index < ParticleList.Count && ParticleList[index] is { IsDestroyed: false } effect)
        {
            return effect;
        }

        Log.Info($"{Object.Name}: no particle effect at {index}");
        return null;
    }

    private static IEnumerator FadeTint(ParticleSystem effect, float duration, bool fadeIn)
    {
        var stored = fadeIn ? 1f : effect.Tint.A;
        var alpha = fadeIn ? 0f : stored;
        for (var elapsed = 0f; elapsed < duration && !effect.IsDestroyed; elapsed += Time.DeltaTime)
        {
            var t = Math.Clamp(elapsed / duration, 0f, 1f);
            alpha = fadeIn ? stored * t : alpha + ((0f - alpha) * t);
            effect.Tint = effect.Tint.WithAlpha(alpha);
            yield return null;
        }

        if (!effect.IsDestroyed)
        {
            effect.Tint = effect.Tint.WithAlpha(fadeIn ? stored : 0f);
        }
    }
}
