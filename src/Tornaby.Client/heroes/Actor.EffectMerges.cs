/*
 * Decides what happens when an effect arrives at, or leaves, a slot of effectHolders that needs
 * more than a plain replacement. MergeEffect picks the rule by kind and hands kisses and curses to
 * SetHiddenEffect; a false result leaves the slot for the caller to fill. A stored Swat reveal
 * also runs RevealEnemyHiddens over both teams, while IsHiddenAbilityRevealed covers hidden
 * effects placed later.
 */
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Heroes;

public partial class Actor
{
    /// <summary>
    /// The kinds whose arrival or removal does more than replace: hidden effects merge, bombs add up, some end
    /// the held effect first. True when the slot has been dealt with here.
    /// </summary>
    private bool MergeEffect(AEnum kind, AbilityEffect? effect, AbilityEffect? held, bool isSyncing)
    {
        var slot = (int)kind;
        var heldActive = held?.IsActive() == true;
        switch (kind)
        {
            // The held effect is ended before the caller replaces it. Setting the same instance
            // again must not end it, hence the held != effect test.
            case AEnum.AE_Cover or AEnum.AE_Poison or AEnum.AE_HealAfterTime when held is not null && held != effect:
                held.ClearEffectTime();
                return false;
            case AEnum.AE_Taunt:
                (held as AE_Taunt)?.CheckTauntIsActive();
                return false;
            case AEnum.AE_JasemKiss or AEnum.AE_ComiserCurse:
                SetHiddenEffect(slot, effect, held, heldActive);
                return true;
            case AEnum.AE_JasemAB1 when effect is AE_JasemAB1 bomb:
                var holder = bomb;
                // An active older bomb stays in the slot and takes the new one's damage, so two
                // bombs become one holder. A spent bomb is simply replaced.
                if (heldActive && held is AE_JasemAB1 heldBomb && heldBomb != bomb)
                {
                    heldBomb.AddDamage(bomb.damage);
                    holder = heldBomb;
                }

                effectHolders[slot] = holder;
                // The arriving bomb decides this, but the holder that stayed is marked, which may
                // be the older bomb.
                if (bomb.IsReal())
                {
                    holder.SetBolufToFlase(bomb.jasemActor);
                }

                return true;
            // During a sync this case is passed over, so the pool does not grow and the slot is
            // left to the caller.
            case AEnum.AE_GhabrkanTotem when effect is AE_GhabrkanTotem totem && heldActive && held is AE_GhabrkanTotem pool && pool != totem && !isSyncing:
                // A further totem on the same fallen hero adds to the pool it already holds.
                pool.AddHealAmount(totem.GetHealAmount());
                return true;
            // An active robot keeps its slot: the newcomer is dropped, though true is still
            // returned.
            case AEnum.AE_MechRobot when effect is not null && heldActive && held != effect:
                return true;
            case AEnum.AE_BijanStackAB2 when effect is AE_BijanStackAB2 change:
                var cost = GetManaCost(ActionType.SecondAbility) + change.stack;
                // A change that takes the cost outside 1 to 10 is dropped and the held one stays.
                // With a cost of 3, a stack of -1 gives 2 and is accepted; with a cost of 1 it
                // gives 0 and is refused.
                if (cost is >= 1 and <= 10)
                {
                    if (heldActive && held is AE_BijanStackAB2 heldChange && heldChange != change)
                    {
                        change.AddStack(heldChange.stack);
                    }

                    effectHolders[slot] = change;
                    OnAbilityManaChanged(ActionType.SecondAbility);
                }

                return true;
            case AEnum.AE_BijanStackAB2 when effect is null:
                effectHolders[slot] = null;
                OnAbilityManaChanged(ActionType.SecondAbility);
                return true;
            case AEnum.AE_SwatRevealAB2:
                if (effect is null && heldActive && held is AE_SwatRevealAB2 reveal)
                {
                    reveal.ClearEffectTime(isSyncing);
                }

                // Store first: RevealEnemyHiddens reads the reveal back from this slot to play its
                // particles.
                effectHolders[slot] = effect;
                if (effect is not null && effect.IsActive())
                {
                    RevealEnemyHiddens();
                }

                return true;
            // An inactive arrival removes this end and its fans but leaves the partner's end
            // alone; only null clears both. An active link goes to the default case.
            case AEnum.AE_ChenLiSpecial when effect is null || !effect.IsActive():
                effectHolders[slot] = effect;
                if (held is AE_ChenLiSpecial link)
                {
                    // The partner's end of the link goes too; this end is already empty, so it stops there.
                    if (effect is null && link.linkActor?.GetEffectHolder(kind) is not null)
                    {
                        link.linkActor.SetEffect(kind, null, isSyncing);
                    }

                    link.DestroyFans();
                }

                return true;
            case AEnum.AE_PirateAB2 when effect is null && held is AE_PirateAB2 parrot && !isSyncing:
                parrot.CallPirateToClearIdleState();
                return false;
            default:
                return false;
        }
    }

    /// <summary>
    /// Keeps one hidden effect per slot. Null ends and empties it, a spent or equal holder is
    /// overwritten, and an active holder stays and absorbs the newcomer.
    /// </summary>
    private void SetHiddenEffect(int slot, AbilityEffect? effect, AbilityEffect? held, bool heldActive)
    {
        if (effect is null)
        {
            if (held is not null)
            {
                held.ClearEffectTime();
                if (held is AE_JasemKiss)
                {
                    // Counting down a spent kiss tells Jasem to look at his kisses again.
                    held.ReduceTime();
                }
            }

            effectHolders[slot] = null;
            return;
        }

        if (!heldActive || held is not IHiddenEffect || effect is not IHiddenEffect arriving || held == effect)
        {
            effectHolders[slot] = effect;
            // Setting the same instance again must not add a second reference.
            if (held != effect)
            {
                (effect as AE_JasemKiss)?.AddKissEffectRef();
                (effect as AE_ComiserCurse)?.AddComiserCurseEffectRef();
            }

            return;
        }

        // The newcomer is discarded, but its being real carries over: a held effect that is not
        // real becomes real, while an arrival that is not real changes nothing.
        if (arriving.IsReal())
        {
            (held as AE_JasemKiss)?.MakeReal();
            (held as AE_ComiserCurse)?.MakeReal();
        }
    }

    /// <summary>Swat's reveal: the other side's hidden kisses, shields and covers show, and curses on this side.</summary>
    public void RevealEnemyHiddens()
    {
        // May be null when this hero has no active reveal; hidden effects are then still revealed,
        // only without the particle.
        var reveal = ActiveEffect<AE_SwatRevealAB2>(AEnum.AE_SwatRevealAB2);
        foreach (var hero in Battle.Team(!isMine))
        {
            if (hero.isDead)
            {
                continue;
            }

            var flag = false;
            if (hero.ActiveEffect<AE_JasemKiss>(AEnum.AE_JasemKiss) is { isRevealed: false } kiss)
            {
                flag = kiss.MakeReveal();
            }

            if (hero.ActiveEffect<AE_Sheild>(AEnum.AE_Sheild) is { } shield)
            {
                flag = shield.MakeReveal();
            }

            if (hero.ActiveEffect<AE_Cover>(AEnum.AE_Cover) is { } cover)
            {
                flag = cover.MakeReveal();
            }

            if (flag)
            {
                reveal?.PlaySecondAbilityRevealParticle(hero);
            }
        }

        foreach (var hero in Battle.Team(isMine))
        {
            if (!hero.isDead && hero.ActiveEffect<AE_ComiserCurse>(AEnum.AE_ComiserCurse) is { } curse && curse.MakeReveal())
            {
                reveal?.PlaySecondAbilityRevealParticle(hero);
            }
        }
    }

    /// <summary>Asked before placing a hidden effect: an active Swat reveal on the other side shows it at once.</summary>
    public bool IsHiddenAbilityRevealed(Actor? target)
    {
        // The first active reveal found answers, so its animation plays once even if several
        // heroes hold one.
        foreach (var hero in Battle.Team(!isMine))
        {
            if (hero.ActiveEffect<AE_SwatRevealAB2>(AEnum.AE_SwatRevealAB2) is { } reveal)
            {
                reveal.SecondAbilityRevealAnim(target);
                return true;
            }
        }

        return false;
    }
}
