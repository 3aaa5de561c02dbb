using System.Collections;

namespace Tornaby.Client.Heroes;

/// <summary>
/// What the hero model hands to its presentation: bars, hit numbers, animations, fades, sounds. The model
/// never waits on it and it never changes the model; this base shows nothing, so heroes run windowless.
/// Routines it returns are started through the hero's routine list, so death, revival and resync stop them.
/// </summary>
public class ActorPresentation
{
    /// <summary>Shows nothing: menu heroes, windowless battles and tests.</summary>
    public static readonly ActorPresentation Hidden = new();

    /// <summary>
    /// Battle set-up, once the side is known: body, draw order, mirroring, anchors, markers, and the health
    /// bar when <see cref="Actor.isHealthBarNeeded"/>.
    /// </summary>
    public virtual void Build(Actor actor)
    {
    }

    /// <summary>Menu set-up of a hero shown whole: body and anchors, no bar, markers or side.</summary>
    public virtual void BuildMenu(Actor actor)
    {
    }

    /// <summary>The league's target mark beside the health bar, on or off.</summary>
    public virtual void SetEventLeagueTarget(bool on)
    {
    }

    /// <summary>The health bar shows these hit points at once.</summary>
    public virtual void SetHealthBar(Actor actor, float hitPoint)
    {
    }

    /// <summary>The hero goes back to its battle spot.</summary>
    public virtual void AdjustPosition(Actor actor)
    {
    }

    /// <summary>Shows one hit (number, bar, reaction); it calls <see cref="Actor.PlayDie"/> when the bar empties.</summary>
    public virtual IEnumerator? PlayTakeDamage(Actor actor, HitShown hit) => null;

    /// <summary>The start of an ability's feedback (the special's voice).</summary>
    public virtual void PlayInitialEffects(Actor actor, IReadOnlyList<TargetDamage> hits, ActionType actionType)
    {
    }

    /// <summary>A focused hit's sound, shake or miss look, after its delay.</summary>
    public virtual IEnumerator? WaitForPlayEffects(Actor actor, IReadOnlyList<TargetDamage> hits, ActionType actionType, float delayTime, TargetDamage hit, bool isDamageMissed) => null;

    /// <summary>The ability's body animation, after <paramref name="delay"/> seconds.</summary>
    public virtual void PlayAbilityAnim(Actor actor, ActionType actionType, float delay)
    {
    }

    /// <summary>The health bar fades out or in over <paramref name="seconds"/>, after <paramref name="delay"/> seconds.</summary>
    public virtual void FadeHealthBar(Actor actor, float seconds, bool fadeIn, float delay)
    {
    }

    /// <summary>The hero talks for <paramref name="seconds"/>: a living one moves its head, a fallen one its stone.</summary>
    public virtual void PlaySpeak(Actor actor, float seconds)
    {
    }

    /// <summary>The hero walks onto the field from its own side and its bar fades in.</summary>
    public virtual void PlayEntrance(Actor actor)
    {
    }

    /// <summary>The acting hero's attack went to a random candidate.</summary>
    public virtual void PlayRandomTarget(Actor actor)
    {
    }

    /// <summary>A death being shown: black, then clear, the death animation, the bar out, the death stone.</summary>
    public virtual void ShowDeath(Actor actor, bool noDeathAnim)
    {
    }

    /// <summary>A death without timing: clear at once, the bar hidden, the stone standing.</summary>
    public virtual void ShowInstantDeath(Actor actor)
    {
    }

    /// <summary>A revival being shown: white, the bar in, "+hit points", the stone fading.</summary>
    public virtual void ShowRevival(Actor actor, float hitPoint)
    {
    }

    /// <summary>A revival without timing.</summary>
    public virtual void ShowInstantRevival(Actor actor)
    {
    }

    /// <summary>A slot's effect changed: its indicator follows.</summary>
    public virtual void EffectChanged(Actor actor, Effects.AEnum kind)
    {
    }
}
