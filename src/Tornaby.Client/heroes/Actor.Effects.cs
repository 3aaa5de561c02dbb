using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Heroes;

public partial class Actor
{
    private const int KindCount = (int)AEnum.AE_GypsyAB3 + 1;

    private static readonly AEnum[] BadKinds =
    [
        AEnum.AE_Poison, AEnum.AE_Rajaz, AEnum.AE_EsiZakhmi, AEnum.AE_SamuraiZakhmi, AEnum.AE_SharareKine,
        AEnum.AE_BoxerMiss, AEnum.AE_RandomTarget, AEnum.AE_SaharaScorpion, AEnum.AE_PirateAB3,
    ];

    // One slot per kind; a slot may keep an inactive effect until it is next set, so readers test activity.
    private readonly AbilityEffect?[] effectHolders = new AbilityEffect?[KindCount];

    /// <summary>Dynamites stack in arrival order instead of sharing a slot.</summary>
    public List<AbilityEffect>? DynamiteEffectHolder { get; private set; }

    /// <summary>A disable effect blocked cards: the effect, the overlay's name, whether resyncing, its time, the hero.</summary>
    public Action<AE_DisableAbility, string, bool, float, Actor>? OnAbilityDisabled { get; set; }

    public Action<Actor>? OnAbilityEnabled { get; set; }

    /// <summary>What a slot holds, active or not.</summary>
    public AbilityEffect? GetEffectHolder(AEnum kind) => effectHolders[(int)kind];

    /// <summary>True while the slot holds an active effect.</summary>
    public bool HasEffect(AEnum kind) => effectHolders[(int)kind]?.IsActive() == true;

    /// <summary>The slot's effect while it is active, as its kind's class.</summary>
    public T? ActiveEffect<T>(AEnum kind)
        where T : AbilityEffect => effectHolders[(int)kind] is T effect && effect.IsActive() ? effect : null;

    public bool HasBoxerMiss() => HasEffect(AEnum.AE_BoxerMiss);

    public bool HasMechanicShield() => HasEffect(AEnum.AE_MechanicShield);

    public bool HasDamageReturn() => HasEffect(AEnum.AE_DamageReturn);

    public bool HasPinHeadTaunt() => HasEffect(AEnum.AE_PinHeadTaunt);

    public bool HasSaharaSpecial() => HasEffect(AEnum.AE_SaharaSpecial);

    public bool HasRandomTargetEffect() => HasEffect(AEnum.AE_RandomTarget);

    public bool HasPirateAB3Effect() => HasEffect(AEnum.AE_PirateAB3);

    public bool HasGhabrkanTotem() => HasEffect(AEnum.AE_GhabrkanTotem);

    /// <summary>
    /// The one way an effect enters or leaves its slot (null empties it). Kinds whose arrival merges with the
    /// held effect or reaches other slots are handled here; the rest replace.
    /// </summary>
    public virtual void SetEffect(AEnum kind, AbilityEffect? effect, bool isSyncing = false)
    {
        var slot = (int)kind;
        var held = effectHolders[slot];
        switch (kind)
        {
            case AEnum.AE_Dynamite:
                if (effect is not null)
                {
                    (DynamiteEffectHolder ??= []).Add(effect);
                }
                else
                {
                    DynamiteEffectHolder?.Clear();
                }

                break;
            case AEnum.AE_BoxerMiss or AEnum.AE_BoxerBoost or AEnum.AE_GamblerStackAB1 or AEnum.AE_PirateStackAB1 or AEnum.AE_SharareKine
                or AEnum.AE_SaharaScorpion when effect is IStackEffect added && held is IStackEffect heldStack && held.IsActive():
                // The arrival merges into the held effect and is dropped; only misses are bounded.
                heldStack.Stack = kind == AEnum.AE_BoxerMiss ? Math.Clamp(heldStack.Stack + added.Stack, 0, 10) : heldStack.Stack + added.Stack;
                break;
            case AEnum.AE_DisableAbility or AEnum.AE_ComiserDisableAbility or AEnum.AE_BijanDisableAbility:
                SetDisableEffect(slot, effect as AE_DisableAbility, held as AE_DisableAbility, isSyncing);
                break;
            default:
                if (!MergeEffect(kind, effect, held, isSyncing))
                {
                    effectHolders[slot] = effect;
                }

                break;
        }

        AfterSet(kind, isSyncing);
        View.EffectChanged(this, kind);
    }

    /// <summary>Empties every slot a death clears; bombs, dynamite and some stacks outlive it until a resync.</summary>
    public void ClearEffectHolder(bool isSyncing)
    {
        foreach (var kind in DeathClears)
        {
            if (isSyncing || (kind != AEnum.AE_JasemRocket && kind != AEnum.AE_PirateStackAB1))
            {
                SetEffect(kind, null, isSyncing);
            }
        }
    }

    /// <summary>Puts an effect of an ability on a target; a dead target takes only totems, dynamite and bombs.</summary>
    public void AttachEffect(Actor target, AbilityEffect? abilityEffect, bool isSyncing)
    {
        if (abilityEffect is null)
        {
            return;
        }

        var kind = abilityEffect.Kind;
        if (isSyncing || !target.isDead || kind is AEnum.AE_GhabrkanTotem or AEnum.AE_Dynamite or AEnum.AE_JasemAB1)
        {
            abilityEffect.AttachToTarget(target, isSyncing);
        }
    }

    /// <summary>A cleanse: empties the harmful slots, in this order.</summary>
    public void ClearBadEffects()
    {
        foreach (var kind in BadKinds)
        {
            SetEffect(kind, null);
        }
    }

    /// <summary>Spends the whole grudge stack: what it was, and the slot empties.</summary>
    public int UseSharareKineStack()
    {
        if (ActiveEffect<AE_SharareKine>(AEnum.AE_SharareKine) is not { } grudge)
        {
            return 0;
        }

        SetEffect(AEnum.AE_SharareKine, null);
        return grudge.kineStack;
    }

    /// <summary>Runs when the prevent-death slot ends without an active effect; heroes may react.</summary>
    public virtual void ClearPreventDeathEffect()
    {
    }

    private void SetDisableEffect(int slot, AE_DisableAbility? effect, AE_DisableAbility? held, bool isSyncing)
    {
        // A new block keeps every card the old one blocked, even an expired one.
        if (effect is not null && held is not null)
        {
            effect.AddActionType(held);
        }

        effectHolders[slot] = effect;
        if (effect is not null && effect.IsActive())
        {
            var (overlay, time) = effect.Kind switch
            {
                AEnum.AE_ComiserDisableAbility => ("Comiser_BurnedCard_HUD", 3.5f),
                AEnum.AE_BijanDisableAbility => ("Police_SilencedCard_HUD", 2f),
                _ => ("Police_SilencedCard_HUD", 2.17f),
            };
            OnAbilityDisabled?.Invoke(effect, overlay, isSyncing, time, this);
        }
        else
        {
            OnAbilityEnabled?.Invoke(this);
        }
    }

    private void AfterSet(AEnum kind, bool isSyncing)
    {
        switch (kind)
        {
            case AEnum.AE_CantTarget or AEnum.AE_SaharaSpecial:
                SetEffect(AEnum.AE_MechanicShield, null, isSyncing);
                break;
            case AEnum.AE_PreventDeath when !HasEffect(AEnum.AE_PreventDeath):
                ClearPreventDeathEffect();
                break;
            case AEnum.AE_PirateAB3:
                OnAbilityManaChanged(ActionType.FirstAbility);
                OnAbilityManaChanged(ActionType.SecondAbility);
                OnAbilityManaChanged(ActionType.SpecialAbility);
                OnAbilityManaChanged(ActionType.SpecialAbilityExtra);
                break;
        }
    }
}
