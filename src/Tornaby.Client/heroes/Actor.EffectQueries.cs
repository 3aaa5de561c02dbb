using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Heroes;

public partial class Actor
{
    public bool HasSwatRevealAB2Effect() => HasEffect(AEnum.AE_SwatRevealAB2);

    public bool HasChenLiSpecialEffect() => HasEffect(AEnum.AE_ChenLiSpecial);

    public bool HasComiserDisableAbilityEffect() => HasEffect(AEnum.AE_ComiserDisableAbility);

    public bool HasSwatMarkAB3Effect() => HasEffect(AEnum.AE_SwatMarkAB3);

    public bool HasSaharaScorpion() => HasEffect(AEnum.AE_SaharaScorpion);

    public bool HasBoxerBoost() => HasEffect(AEnum.AE_BoxerBoost);

    /// <summary>What an active poison has still to deal.</summary>
    public float GetAllPoisonDamage() => ActiveEffect<AE_Poison>(AEnum.AE_Poison)?.GetAllDamage() ?? 0f;

    /// <summary>Live scorpions explode and their slot empties; the explosion itself is shown by the scorpions.</summary>
    public void ExplodeSaharaScorpion(float firstDelay, float delayBetween)
    {
        if (ActiveEffect<AE_SaharaScorpion>(AEnum.AE_SaharaScorpion) is not { } scorpions)
        {
            return;
        }

        scorpions.isExploding = true;
        SetEffect(AEnum.AE_SaharaScorpion, null);
    }

    /// <summary>A hit on a live totem takes from its pool; returns what was really taken.</summary>
    public virtual float DamageGhabrkanTotemEffect(float damge, float delay) =>
        ActiveEffect<AE_GhabrkanTotem>(AEnum.AE_GhabrkanTotem)?.RemoveHealAmount(damge) ?? 0f;
}
