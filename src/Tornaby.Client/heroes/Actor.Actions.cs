using Tornaby.Client.Heroes.Effects;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Heroes;

public partial class Actor
{
    /// <summary>
    /// Applies one action of this hero, in the order both devices repeat: miss, random target, damage factor,
    /// the planned hits, then the checks that follow an action. <paramref name="inlvl"/> −1 is the own level.
    /// </summary>
    public void TakeAction(Actor target, ActionType selectedAbility, int seed, int actionID, float damagePercent, float extraDelay, int inlvl, bool playerOrder)
    {
        var missed = IsDamageMissed(seed);
        var targetHpBefore = target.hitPoint;
        var chosenTarget = target;
        var linkedSecond = IsUnboostedAction(selectedAbility);

        if (!target.Isfriendly(this) && HasRandomTargetEffect() && !linkedSecond)
        {
            var candidates = SelectAbility(selectedAbility);
            if (candidates.Count > 0)
            {
                target = candidates[new BattleRandom(seed).Below(candidates.Count)];
            }

            View.PlayRandomTarget(this);
            ActiveEffect<AE_RandomTarget>(AEnum.AE_RandomTarget)?.PlayRandomTargetEffect(this);
        }

        Battle.AddInvolved(actionID, this);
        if (!linkedSecond)
        {
            damagePercent = AdjustDamagePercent(damagePercent);
        }

        var delay = 0f;
        switch (selectedAbility)
        {
            case ActionType.SpecialAbility or ActionType.SpecialAbilityExtra:
                if (CanDoAbility())
                {
                    delay = DoAction(CalcSpecialActionTargets(seed, actionID), special_DelayTime + extraDelay, selectedAbility, damagePercent, seed, actionID, missed);
                }

                View.PlayAbilityAnim(this, selectedAbility, 0f);
                break;
            case ActionType.FirstAbility:
                if (CanDoAbility())
                {
                    delay = DoAction(CalcFirstActionTargets(target, seed, actionID, extraDelay, inlvl), fst_DelayTime + extraDelay, ActionType.FirstAbility, damagePercent, seed, actionID, missed);
                }

                View.PlayAbilityAnim(this, ActionType.FirstAbility, extraDelay);
                break;
            case ActionType.SecondAbility:
                if (CanDoAbility())
                {
                    delay = DoAction(CalcSecondActionTargets(target, seed, actionID), sec_DelayTime + extraDelay, selectedAbility, damagePercent, seed, actionID, missed);
                }

                View.PlayAbilityAnim(this, ActionType.SecondAbility, 0f);
                break;
        }

        // The grudge looks at the target as chosen, not the one a random target picked.
        CheckAndAttachKineEffect(chosenTarget, selectedAbility, seed, actionID, playerOrder, targetHpBefore);
        if (linkedSecond)
        {
            return;
        }

        if (ActiveEffect<AbilityEffect>(AEnum.AE_ComiserCurse) is IActionTrigger curse)
        {
            curse.Trigger(this, delay, selectedAbility);
        }

        if (ActiveEffect<AbilityEffect>(AEnum.AE_PirateAB2) is IActionTrigger mark)
        {
            mark.Trigger(this, delay, selectedAbility);
        }

        if (ActiveEffect<AbilityEffect>(AEnum.AE_JasemRocket) is IActionTrigger rocket)
        {
            rocket.Trigger(this, delay, selectedAbility);
        }
    }

    /// <summary>Relayed, replayed, bot and tutorial actions: the own level, no extra delay, chosen by a player.</summary>
    public void SimulateTakeAction(Actor target, ActionType inSelectedAbility, int seed, int actionID) =>
        TakeAction(target, inSelectedAbility, seed, actionID, 1f, 0f, -1, true);

    /// <summary>An action this hero takes on another hero's order, with that hero's damage factor.</summary>
    public void OrderTakeAction(Actor target, ActionType inSelectedAbility, int seed, float damagePercent, int actionID, float extraDelay, int inlvl) =>
        TakeAction(target, inSelectedAbility, seed, actionID, damagePercent, extraDelay, inlvl, false);

    /// <summary>The miss chance of a Boxer miss effect against one fraction of the seed's generator.</summary>
    public bool IsDamageMissed(int seed)
    {
        var chance = ActiveEffect<AE_BoxerMiss>(AEnum.AE_BoxerMiss)?.MissChance ?? 0f;
        return new BattleRandom(seed).Fraction() <= chance;
    }

    public float AdjustDamagePercent(float damagePercent, bool isTest = false) =>
        ActiveEffect<AE_DamageBoost>(AEnum.AE_DamageBoost) is { } boost ? damagePercent + boost.boostPercent : damagePercent;

    public virtual bool CanDoAbility() => !isDead;

    /// <summary>Plays the ability's start and applies its hits; returns the longest hit delay.</summary>
    public virtual float DoAction(List<TargetDamage>? targetDamagelist, float delaytime, ActionType selectedAbility, float damagePercent, int seed, int actionID, bool isDamageMissed)
    {
        if (targetDamagelist is not null)
        {
            View.PlayInitialEffects(this, targetDamagelist, selectedAbility);
        }

        return DoActualDamage(targetDamagelist, damagePercent, selectedAbility, actionID, delaytime, isDamageMissed);
    }

    /// <summary>Applies every planned hit in list order and attaches what the hits carry, even on a miss.</summary>
    public float DoActualDamage(List<TargetDamage>? targetDamagelist, float damagePercent, ActionType selectedAbility, int actionID, float delaytime, bool isDamageMissed)
    {
        if (targetDamagelist is null)
        {
            return 0f;
        }

        var longest = 0f;
        foreach (var hit in targetDamagelist)
        {
            float total = (hit.extraDelayTime + delaytime) + hit.extraOffsetTime;
            float amount = hit.noBoost ? hit.damage : hit.damage * damagePercent;
            var missed = isDamageMissed && !hit.noMissDamage;
            hit.target.TakeDamage(amount, this, actionID, hit.noCover, total, selectedAbility, hit.isPure, hit.focused, hit.noHitAnim, hit.noBoost, missed, hit.playDieDelay, hit.noDeathAnim, false);
            if (hit.focused)
            {
                startActorCoroutine(View.WaitForPlayEffects(this, targetDamagelist, selectedAbility, hit.extraDelayTime + delaytime, hit, missed));
            }

            AttachEffect(hit.target, hit.abilityEffect, false);
            longest = Math.Max(longest, total);
        }

        return longest;
    }

    /// <summary>ChenLi's second ability passes a hit on: no boost and none of the checks after an action.</summary>
    protected virtual bool IsUnboostedAction(ActionType selectedAbility) => false;

    protected virtual List<TargetDamage>? CalcFirstActionTargets(Actor target, int seed, int actionID, float extraDelay, int inlvl) => NotPlanned();

    protected virtual List<TargetDamage>? CalcSecondActionTargets(Actor target, int seed, int actionID) => NotPlanned();

    protected virtual List<TargetDamage>? CalcSpecialActionTargets(int seed, int actionID) => NotPlanned();

    private List<TargetDamage>? NotPlanned()
    {
        Log.Warning($"{Name}: the hero plans no hits for this ability");
        return null;
    }
}
