using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Heroes;

public partial class Actor
{
    // Counted down at each start of the own side's turn, in this order; the bool empties a spent slot.
    private static readonly (AEnum Kind, bool Drop)[] OwnTurnTicks =
    [
        (AEnum.AE_PreventDeath, false), (AEnum.AE_Cover, false), (AEnum.AE_JasemKiss, true), (AEnum.AE_Taunt, false),
        (AEnum.AE_DamageBoost, false), (AEnum.AE_Sheild, false), (AEnum.AE_VezodezSheild, false),
        (AEnum.AE_MechanicShield, false), (AEnum.AE_CantTarget, false), (AEnum.AE_SaharaSpecial, false),
        (AEnum.AE_HealOverTime, false), (AEnum.AE_MechRobot, false), (AEnum.AE_HealAfterTime, false),
        (AEnum.AE_DamageReturn, false), (AEnum.AE_PinHeadTaunt, false), (AEnum.AE_BijanStackAB2, true),
        (AEnum.AE_SwatRevealAB2, false),
    ];

    // Counted down at each start of the other side's turn; dynamite goes between poison and Jasem's bomb.
    private static readonly (AEnum Kind, bool Drop)[] OtherTurnTicks =
    [
        (AEnum.AE_GypsyAB3, false), (AEnum.AE_ChenLiSpecial, false), (AEnum.AE_DisableAbility, false),
        (AEnum.AE_ComiserDisableAbility, false), (AEnum.AE_BijanDisableAbility, false), (AEnum.AE_Poison, false),
        (AEnum.AE_Dynamite, false), (AEnum.AE_JasemAB1, true), (AEnum.AE_RandomTarget, false), (AEnum.AE_Rajaz, false),
        (AEnum.AE_EsiZakhmi, false), (AEnum.AE_SamuraiZakhmi, false), (AEnum.AE_ComiserCurse, true),
        (AEnum.AE_JasemRocket, true), (AEnum.AE_BoxerMiss, true), (AEnum.AE_SwatMarkAB3, false),
        (AEnum.AE_PirateAB2, true), (AEnum.AE_PirateAB3, true), (AEnum.AE_GypsyCurseAB2, true),
    ];

    private IBattleField? subscribedBattle;

    /// <summary>The tick at the start of each turn of the hero's own side; dead heroes tick too.</summary>
    public virtual void OnMyTurnBegins(int turn)
    {
        Tick(OwnTurnTicks);
        RaiseTurnBegin();
    }

    /// <summary>The tick at the start of each turn of the other side.</summary>
    public virtual void OnEnemyTurnBegins(int turn) => Tick(OtherTurnTicks);

    /// <summary>Counts the dynamites down in arrival order and lets the spent ones go.</summary>
    public void ReduceDynamiteEffect()
    {
        if (DynamiteEffectHolder is not { } dynamites)
        {
            return;
        }

        foreach (var dynamite in dynamites.ToArray())
        {
            dynamite.ReduceTime();
        }

        dynamites.RemoveAll(static dynamite => !dynamite.IsActive());
        View.EffectChanged(this, AEnum.AE_Dynamite);
    }

    protected override void OnDestroy()
    {
        UnsubscribeTurns();
        base.OnDestroy();
    }

    private void Tick((AEnum Kind, bool Drop)[] ticks)
    {
        foreach (var (kind, drop) in ticks)
        {
            if (kind == AEnum.AE_Dynamite)
            {
                ReduceDynamiteEffect();
                continue;
            }

            var held = GetEffectHolder(kind);
            var wasActive = held?.IsActive() == true;
            if (wasActive)
            {
                held!.ReduceTime();
            }

            if (drop)
            {
                if (held is not null && !held.IsActive())
                {
                    SetEffect(kind, null);
                }
            }
            else if (wasActive && GetEffectHolder(kind) == held)
            {
                // Only a slot that was live is refreshed: refreshing an idle one would strip a shield. A tick
                // that killed its holder has had the slot emptied by the death; putting it back would let a
                // wound outlive the hero and strike again after a revival.
                SetEffect(kind, held);
            }
        }
    }

    private void SubscribeTurns()
    {
        UnsubscribeTurns();
        if (Battle.TicksHeroTurns)
        {
            return;
        }

        subscribedBattle = Battle;

        // The battle's notices are named from this device's side; a hero always ticks its own side's turn as its own.
        if (isMine)
        {
            Battle.OnMyTurnEarlyBeginsEvent += OnMyTurnBegins;
            Battle.OnEnemyTurnEarlyBeginsEvent += OnEnemyTurnBegins;
        }
        else
        {
            Battle.OnMyTurnEarlyBeginsEvent += OnEnemyTurnBegins;
            Battle.OnEnemyTurnEarlyBeginsEvent += OnMyTurnBegins;
        }
    }

    private void UnsubscribeTurns()
    {
        if (subscribedBattle is not { } battle)
        {
            return;
        }

        battle.OnMyTurnEarlyBeginsEvent -= OnMyTurnBegins;
        battle.OnMyTurnEarlyBeginsEvent -= OnEnemyTurnBegins;
        battle.OnEnemyTurnEarlyBeginsEvent -= OnMyTurnBegins;
        battle.OnEnemyTurnEarlyBeginsEvent -= OnEnemyTurnBegins;
        subscribedBattle = null;
    }
}
