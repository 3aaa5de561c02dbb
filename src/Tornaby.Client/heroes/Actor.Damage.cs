using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Heroes;

public partial class Actor
{
    // The order the reducing effects take a hit in.
    private static readonly AEnum[] Absorbers =
        [AEnum.AE_MechanicShield, AEnum.AE_VezodezSheild, AEnum.AE_Taunt, AEnum.AE_Sheild, AEnum.AE_PinHeadTaunt];

    private static readonly AEnum[] HitReactions = [AEnum.AE_Cover, AEnum.AE_DamageReturn, AEnum.AE_JasemKiss];

    private static readonly AEnum[] Links = [AEnum.AE_ChenLiSpecial, AEnum.AE_GypsyAB3];

    /// <summary>
    /// Applies one hit: rounding, the boosting and reducing effects, clamping, the prevent-death floor, then
    /// what the hit sets off. A negative amount heals. Nothing happens to a missed hit or a hero without hit points.
    /// </summary>
    public void TakeDamage(float damage, Actor damageCauser, int actionID, bool noCover, float delaytime, ActionType actionType, bool isPure, bool isFocused, bool noHitAnim, bool noBoost, bool isDamageMissed, float playDieDelay, bool noDeathAnim, bool fromlink)
    {
        if (damage == 0f || isDamageMissed || !(hitPoint > 0f))
        {
            return;
        }

        var d = BattleMath.Round(damage);
        var rounded = d;
        var before = hitPoint;
        if (d > 0f && !noBoost)
        {
            d = boostDamageAdjuster(d, damageCauser, false);
        }

        if (d > 0f && !isPure)
        {
            d = reduceDamageAdjuster(d, damageCauser, delaytime, noCover, false);
        }

        hitPoint = BattleMath.Round(Math.Clamp(hitPoint - d, 0f, maxHitPoint));
        if (!isPure)
        {
            hitPoint = BattleMath.Round(hitPointAdjuster(hitPoint, before, false));
        }

        var shown = new HitShown(hitPoint - before, rounded > 0f, delaytime, noCover, actionType, actionID, noHitAnim, playDieDelay, false, noDeathAnim);
        startActorCoroutine(View.PlayTakeDamage(this, shown));
        if (!noCover && hitPoint < before && !damageCauser.Isfriendly(this))
        {
            TriggerCover(damageCauser, hitPoint - before, delaytime);
        }

        if (hitPoint < before)
        {
            if (!fromlink)
            {
                CheckLinkAttack(before - hitPoint, actionID, delaytime, damageCauser, actionType);
            }

            if (hitPoint <= 0f)
            {
                Die(actionID, damageCauser);
            }

            if (ActiveEffect<AbilityEffect>(AEnum.AE_GypsyCurseAB2) is IHitStack curse)
            {
                curse.LoseStack(this, actionID, delaytime, actionType);
                SetEffect(AEnum.AE_GypsyCurseAB2, GetEffectHolder(AEnum.AE_GypsyCurseAB2));
            }
        }
    }

    /// <summary>Whether a hit would kill this hero; changes nothing. The miss test reads this hero's own chance.</summary>
    public bool TestTakeDamage(float damage, Actor damageCauser, bool noCover, bool isPure, bool noBoost, int seed)
    {
        if (damage == 0f || IsDamageMissed(seed) || !(hitPoint > 0f))
        {
            return false;
        }

        float factored = damageCauser.AdjustDamagePercent(1f, true) * damage;
        var d = BattleMath.Round(factored);
        if (d > 0f && !noBoost)
        {
            d = boostDamageAdjuster(d, damageCauser, true);
        }

        if (d > 0f && !isPure)
        {
            d = reduceDamageAdjuster(d, damageCauser, 0f, noCover, true);
        }

        var h = BattleMath.Round(Math.Clamp(hitPoint - d, 0f, maxHitPoint));
        if (!isPure)
        {
            h = BattleMath.Round(hitPointAdjuster(h, hitPoint, true));
        }

        return h <= 0f;
    }

    /// <summary>A vulnerable hero takes the vulnerability's damage on top of every enemy hit.</summary>
    public float boostDamageAdjuster(float indamage, Actor damageCauser, bool isTest) =>
        ActiveEffect<AE_Rajaz>(AEnum.AE_Rajaz) is { } rajaz && !damageCauser.Isfriendly(this) ? indamage + rajaz.GetDamage(isTest) : indamage;

    /// <summary>Shields, armour and stances take the hit in a fixed order; each slot is refreshed after.</summary>
    public float reduceDamageAdjuster(float indamage, Actor damageCauser, float delayTime, bool noCover, bool isTest)
    {
        var d = indamage;
        foreach (var kind in Absorbers)
        {
            if (ActiveEffect<AbilityEffect>(kind) is IDamageAbsorber absorber)
            {
                d = absorber.Absorb(d, this, damageCauser, delayTime, noCover, isTest);
                if (!isTest)
                {
                    SetEffect(kind, GetEffectHolder(kind));
                }
            }
        }

        return d;
    }

    /// <summary>The prevent-death floor: a hero above it stops there, one already below keeps what it had.</summary>
    public float hitPointAdjuster(float inHP, float orgHP, bool isTest) =>
        ActiveEffect<AE_PreventDeath>(AEnum.AE_PreventDeath) is { } prevent ? prevent.ClampHealth(inHP, orgHP) : inHP;

    /// <summary>Effects that answer an enemy's hit on this hero.</summary>
    public void TriggerCover(Actor target, float damage, float delayTime)
    {
        foreach (var kind in HitReactions)
        {
            if (ActiveEffect<AbilityEffect>(kind) is IHitReaction reaction)
            {
                reaction.React(this, target, delayTime);
            }
        }
    }

    /// <summary>Links pass the damage this hero took on to their other end.</summary>
    public void CheckLinkAttack(float damage, int actionID, float delaytime, Actor damageCauser, ActionType actionType)
    {
        foreach (var kind in Links)
        {
            if (ActiveEffect<AbilityEffect>(kind) is ILinkedDamage link)
            {
                link.PassOn(this, damage, actionID, delaytime, damageCauser, actionType);
            }
        }
    }
}
