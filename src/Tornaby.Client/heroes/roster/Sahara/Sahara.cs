using Tornaby.Client.GameData;
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// Sahara, the desert witch: a dagger that blows up the scorpions piled on its target, a scorpion more on one
/// enemy (only one enemy carries them), and a giant snake summoned in one turn and loosed in a later one, the
/// stronger the longer it waited.
/// </summary>
public sealed partial class Sahara : Hero<SaharaInfo>, IScorpionMaker
{
    public const string Props = "heroes/Sahara/props";

    public ProjectileSetting fst_Dagger = new(nameof(fst_Dagger), "dagger", 0.3f, Spin: -900f, Arc: 0.5f);
    public ProjectileSetting fst_ExplodingDagger = new(nameof(fst_ExplodingDagger), "redDagger", 0.35f, Spin: -1080f, Arc: 0.8f);

    /// <summary>Extra launch delay of the exploding dagger.</summary>
    public float fst_DelayForExplodingDagger = 0.2f;

    /// <summary>When the first explosion comes after the exploding dagger lands, and the time between explosions.</summary>
    public float fst_FirstDelayExplosions = 0.5f;
    public float fst_DelayBetweenExplosions = 0.5f;

    /// <summary>Delay before a new scorpion's mark is placed on its target.</summary>
    public float Sec_scorpionCurseDelay = 0.5f;
    public float currentScorpionCurseDelay;

    /// <summary>The last first ability was an exploding dagger.</summary>
    public bool shouldPlayExplodingDagger;

    /// <summary>The target of the last second ability already carried scorpions.</summary>
    public bool shouldSummon;

    /// <summary>Her scorpion companion is out.</summary>
    public bool sec_scorpionState;

    /// <summary>1 while the giant snake is summoned, else 0.</summary>
    public int IdleState;

    /// <summary>The last special was a strike (the snake attacked), not a summon.</summary>
    public bool lastSpecialWasStrike;

    private readonly List<Actor> watchedAllies = [];

    public override UnitName Unit => UnitName.Sahara;

    /// <summary>The charge she holds while the snake is summoned.</summary>
    public AE_SaharaSpecial? Charge => ActiveEffect<AE_SaharaSpecial>(AEnum.AE_SaharaSpecial);

    protected override float[] CalcFstDamageInfo(int targetIndex, int inlvl)
    {
        float d1 = FirstAmount(Info.fst_basedamage, inlvl);
        if (targetIndex != 1)
        {
            return AmountAt(targetIndex, d1);
        }

        var stack = FindEnemyScorpionStack();
        return [d1, 0f, stack == 0 ? d1 : d1 + CalcScorpionDamage(stack)];
    }

    protected override float[] CalcSecDamageInfo(int targetIndex) => AmountAt(targetIndex, SecondAmount(Info.sec_basedamage));

    protected override float[] CalcSpecialDamageInfo(int targetIndex)
    {
        float d3 = SpecialAmount(Info.Special_basedamage);
        return AmountAt(targetIndex, Charge is { } charge ? d3 * charge.GetTime() : d3);
    }

    /// <summary>What a stack of <paramref name="stack"/> scorpions deals in all.</summary>
    public float CalcScorpionDamage(int stack) => SecondAmount(Info.sec_basedamage) + (SecondAmount(Info.sec_basedamage_sec) * (stack - 1));

    /// <summary>What the n-th explosion deals: the first scorpion's amount, then each further one's.</summary>
    public float CalScorpionDamageStep(int stack) => stack switch
    {
        0 => 0f,
        1 => SecondAmount(Info.sec_basedamage),
        _ => CalcScorpionDamage(stack) - CalcScorpionDamage(stack - 1),
    };

    /// <summary>What her next exploding dagger would deal to the bearer of the stack.</summary>
    public float GetScorpionCurrrentDamage(int scorpionStack) => CalcScorpionDamage(scorpionStack) + FirstAmount(Info.fst_basedamage);

    /// <summary>The special needs a living ally in both its steps.</summary>
    public override DisableReason IsAbilityEnable(ActionType actionType, int inMana, bool fullRage, bool isDeadAttak) =>
        actionType is ActionType.SpecialAbility or ActionType.SpecialAbilityExtra && !HasAliveAlly()
            ? DisableReason.NoTarget
            : base.IsAbilityEnable(actionType, inMana, fullRage, false);

    public override bool IsAnayAbilityEnable(int inMana, bool fullRage) => Charge is not null
        ? base.IsAnayAbilityEnable(inMana, fullRage)
        : IsAbilityEnable(ActionType.FirstAbility, inMana, fullRage, false) == DisableReason.None
            || IsAbilityEnable(ActionType.SecondAbility, inMana, fullRage, false) == DisableReason.None
            || IsAbilityEnable(ActionType.SpecialAbilityExtra, inMana, fullRage, false) == DisableReason.None;

    /// <summary>Without a charge the card summons (no full rage needed); with one it strikes.</summary>
    public override ActionType GetAbilityCardActionType(ActionType actionType) =>
        actionType is ActionType.SpecialAbility or ActionType.SpecialAbilityExtra
            ? (Charge is not null ? ActionType.SpecialAbility : ActionType.SpecialAbilityExtra)
            : actionType;

    /// <summary>The bot summons through the extra kind while she holds no charge.</summary>
    public override List<GameAction> GetAllPossibleActions()
    {
        if (Charge is not null)
        {
            return base.GetAllPossibleActions();
        }

        var actions = new List<GameAction>();
        foreach (var kind in (ReadOnlySpan<ActionType>)[ActionType.FirstAbility, ActionType.SecondAbility, ActionType.SpecialAbilityExtra])
        {
            if (IsAbilityEnable(kind, Battle.EnemyMana, Battle.EnemyRageFull, false) != DisableReason.None)
            {
                continue;
            }

            foreach (var candidate in SelectAbility(kind))
            {
                actions.Add(new GameAction(0, this, candidate, kind, [], true));
            }
        }

        return actions;
    }

    /// <summary>A dagger; at a bearer of her scorpions, a dagger that blows them up one after another.</summary>
    protected override List<TargetDamage>? CalcFirstActionTargets(Actor target, int seed, int actionID, float extraDelay, int inlvl)
    {
        RemoveSpecialEffect();
        float d = CalcFstDamageInfo(0, inlvl)[0];
        var stack = target.ActiveEffect<AE_SaharaScorpion>(AEnum.AE_SaharaScorpion)?.scorpionStack ?? 0;
        shouldPlayExplodingDagger = stack > 0;
        if (!shouldPlayExplodingDagger)
        {
            return [new TargetDamage(d, target, focused: true, extraDelayTime: fst_Dagger.FlightTime)];
        }

        float landed = fst_ExplodingDagger.FlightTime + fst_DelayForExplodingDagger;
        var hits = new List<TargetDamage> { new(d, target, focused: true, extraDelayTime: landed) };
        for (var k = 1; k <= stack; k++)
        {
            hits.Add(new TargetDamage(CalScorpionDamageStep(k), target, focused: true, extraDelayTime: landed + fst_FirstDelayExplosions + (fst_DelayBetweenExplosions * k), noCover: true));
        }

        (Look as SaharaLook)?.ScorpionsAttack(target, landed + fst_DelayTime + fst_FirstDelayExplosions, fst_DelayBetweenExplosions);
        target.ExplodeSaharaScorpion(landed + fst_DelayTime + fst_FirstDelayExplosions, fst_DelayBetweenExplosions);
        sec_scorpionState = false;
        return hits;
    }

    /// <summary>One scorpion more on the target; an enemy that carried them before loses them.</summary>
    protected override List<TargetDamage>? CalcSecondActionTargets(Actor target, int seed, int actionID)
    {
        RemoveSpecialEffect();
        shouldSummon = target.HasSaharaScorpion();
        if (FindEnemyWithScorpionStack() is { } bearer && bearer != target)
        {
            bearer.SetEffect(AEnum.AE_SaharaScorpion, null);
        }

        currentScorpionCurseDelay = Sec_scorpionCurseDelay;
        sec_scorpionState = true;
        return [new TargetDamage(0f, target, focused: true, abilityEffect: MakeSecondEffect(seed, actionID))];
    }

    /// <summary>With a charge, the snake strikes a random living enemy for every turn it waited; without, it is summoned.</summary>
    protected override List<TargetDamage>? CalcSpecialActionTargets(int seed, int actionID)
    {
        if (Charge is not null)
        {
            if (RandomLivingEnemy(seed) is not { } victim)
            {
                return null;
            }

            float d = CalcSpecialDamageInfo(0)[0];
            SetEffect(AEnum.AE_SaharaSpecial, null);
            lastSpecialWasStrike = true;
            IdleState = 0;
            UnwatchAllies();
            OnAbilityActionTypeChanged();
            return [new TargetDamage(d, victim, focused: true)];
        }

        lastSpecialWasStrike = false;
        IdleState = 1;
        WatchAllies();
        var summon = new TargetDamage(0f, this, focused: true, abilityEffect: MakeSpecialEffect(seed, actionID));
        OnAbilityActionTypeChanged();
        return [summon];
    }

    public AE_SaharaScorpion MakeSecondEffect(int seed, int actionID) => new(1, 1, this, currentScorpionCurseDelay, actionID);

    public AE_SaharaSpecial MakeSpecialEffect(int seed, int actionID) => new(1, actionID);

    /// <summary>The first enemy, in slot order, that carries her scorpions.</summary>
    public Actor? FindEnemyWithScorpionStack()
    {
        if (isMenuInit && !isInit)
        {
            return null;
        }

        foreach (var enemy in EnemyTeam)
        {
            if (enemy.HasSaharaScorpion())
            {
                return enemy;
            }
        }

        return null;
    }

    public int FindEnemyScorpionStack() =>
        FindEnemyWithScorpionStack()?.ActiveEffect<AE_SaharaScorpion>(AEnum.AE_SaharaScorpion)?.scorpionStack ?? 0;

    /// <summary>Ends a charge without a strike; true when there was one.</summary>
    public bool RemoveSpecialEffect()
    {
        if (Charge is null)
        {
            return false;
        }

        SetEffect(AEnum.AE_SaharaSpecial, null);
        IdleState = 0;
        UnwatchAllies();
        OnAbilityActionTypeChanged();
        return true;
    }

    public override void Die(int actionID, Actor? deadCauser)
    {
        RemoveSpecialEffect();
        base.Die(actionID, deadCauser);
    }

    public override void InstantDie()
    {
        RemoveSpecialEffect();
        base.InstantDie();
    }

    /// <summary>While the snake waits its charge grows with each of her side's turns.</summary>
    public override void OnMyTurnBegins(int turn)
    {
        base.OnMyTurnBegins(turn);
        if (Charge is not null)
        {
            (Look as SaharaLook)?.Laugh();
        }
    }

    /// <summary>A death on her side that leaves her alone ends the charge.</summary>
    private void OnAllyDied(Actor dead)
    {
        if (Living(OwnTeam).Count <= 1)
        {
            RemoveSpecialEffect();
        }
    }

    private void WatchAllies()
    {
        foreach (var ally in OwnTeam)
        {
            if (ally != this && !watchedAllies.Contains(ally))
            {
                ally.OnDieEvent += OnAllyDied;
                watchedAllies.Add(ally);
            }
        }
    }

    private void UnwatchAllies()
    {
        foreach (var ally in watchedAllies)
        {
            ally.OnDieEvent -= OnAllyDied;
        }

        watchedAllies.Clear();
    }

    /// <summary>One of her throws by name, for a battle restored mid-flight.</summary>
    public ProjectileSetting? GetProjectileByName(string name) =>
        name == fst_ExplodingDagger.Name ? fst_ExplodingDagger : name == fst_Dagger.Name ? fst_Dagger : null;
}
