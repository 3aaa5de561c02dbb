using System.Collections;
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// The Zombie starts every battle dead in his tomb and fights from it. Dead, a totem's pool is his way back:
/// hands from the ground hit an enemy, his second ability fills the pool, and his special strikes every living
/// enemy for a share of it and raises him with the pool as hit points. Alive he spits, or tears out his heart
/// and throws it at a random enemy at the cost of his own hit points. Each death gives him a fresh pool.
/// </summary>
public sealed class Zombie : Hero<ZombieInfo>
{
    private static readonly AmountKind[] PoolKinds = [AmountKind.Heal, AmountKind.Heal, AmountKind.Heal];

    public ProjectileSetting fst_spitProj = new(nameof(fst_spitProj), "spit", 0.35f, Spin: 0f, Arc: 0.6f);
    public ProjectileSetting sec_heartProj = new(nameof(sec_heartProj), "heart", 0.5f, Spin: 360f, Arc: 1.8f);

    /// <summary>Extra delay of the hands from the grave (named for the living attack, as the record of the object has it).</summary>
    public float fst_aliveAttackDelay = 0.5f;

    /// <summary>Launch delay of the spit (named for the dead attack, as the record of the object has it).</summary>
    public float fst_deadAttackDelay = 0.25f;

    /// <summary>Launch delay of the heart.</summary>
    public float sec_ProjDelay = 0.3f;

    /// <summary>Delay of the revival's presentation.</summary>
    public float Special_RevieDelay = 2.2f;

    /// <summary>A menu set-up has put him in his dead pose once.</summary>
    public bool zombieMenuInit;

    public override UnitName Unit => UnitName.Zombie;

    private ZombieLook? Shown => Look as ZombieLook;

    /// <summary>The pool he would rise with: the held totem's heal amount, or 0 without one.</summary>
    public float Pool => ActiveEffect<AE_GhabrkanTotem>(AEnum.AE_GhabrkanTotem)?.GetHealAmount() ?? 0f;

    private float StartPool => SpecialAmount(Info.Special_baseHeal);

    /// <summary>A menu shows him in his tomb the first time.</summary>
    public override void MenuInit(int inlevel, int infst_level, int insec_level, int inspecial_level, UnitName inActorName, bool partialInit, int inOrderIndex)
    {
        base.MenuInit(inlevel, infst_level, insec_level, inspecial_level, inActorName, partialInit, inOrderIndex);
        if (!zombieMenuInit)
        {
            isDead = true;
            zombieMenuInit = true;
        }
    }

    /// <summary>He enters the battle already dead: no death stone, the body gone, his tomb and pool in its place.</summary>
    public override void PostInit()
    {
        noDeathStone = true;
        EarlyDie();
    }

    /// <summary>The death at the start: the other side counts him at once, without a notice, and he gets his first pool.</summary>
    public void EarlyDie()
    {
        hitPoint = 0f;
        isDead = true;
        isDeadPlayed = true;
        View.ShowInstantDeath(this);
        Battle.ActorDied(this, true, this, 0);
        Battle.ActorPlayDie(this, true);
        AttachEffect(this, new AE_GhabrkanTotem(1, StartPool, this, 0), false);
        OnAbilityIconChanged();
    }

    /// <summary>The ordinary death clears his effects and the old pool; a fresh one takes its place.</summary>
    public override void Die(int actionID, Actor? deadCauser)
    {
        if (isDead)
        {
            return;
        }

        base.Die(actionID, deadCauser);
        AttachEffect(this, new AE_GhabrkanTotem(1, StartPool, this, 0), false);
    }

    public override void PlayDie(int actionID, bool noDeathAnim)
    {
        OnAbilityIconChanged();
        base.PlayDie(actionID, noDeathAnim);
    }

    public override void InstantDie()
    {
        base.InstantDie();
        OnAbilityIconChanged();
    }

    public override void InstantRevive()
    {
        base.InstantRevive();
        OnAbilityIconChanged();
    }

    /// <summary>The revival's presentation runs to its end; then his cards turn to the living set.</summary>
    public override IEnumerator PlayRevive(float inHP, float delayTime)
    {
        var shown = base.PlayRevive(inHP, delayTime);
        while (shown.MoveNext())
        {
            yield return shown.Current;
        }

        OnAbilityIconChanged();
    }

    /// <summary>He acts from the grave: his abilities plan hits while he is dead.</summary>
    public override bool CanDoAbility() => true;

    /// <summary>The special only from the grave and only with a pool; being dead never refuses the others.</summary>
    public override DisableReason IsAbilityEnable(ActionType actionType, int inMana, bool fullRage, bool isDeadAttak)
    {
        if (actionType == ActionType.SpecialAbility)
        {
            if (!isDead)
            {
                return DisableReason.NoTarget;
            }

            if (ActiveEffect<AE_GhabrkanTotem>(AEnum.AE_GhabrkanTotem) is null)
            {
                return DisableReason.Disabled;
            }
        }

        return base.IsAbilityEnable(actionType, inMana, fullRage, true);
    }

    /// <summary>An enemy's attack on his totem drains the pool; the bar shows what was taken.</summary>
    public override float DamageGhabrkanTotemEffect(float damge, float delay) =>
        ActiveEffect<AE_GhabrkanTotem>(AEnum.AE_GhabrkanTotem)?.RemoveHealAmount(damge) ?? 0f;

    protected override float[] CalcFstDamageInfo(int targetIndex, int inlvl) =>
        AmountAt(targetIndex, FirstAmount(isDead ? Info.fst_deadBasedamage : Info.fst_aliveBasedamage, inlvl));

    /// <summary>Dead, what one use adds to the pool; alive, the cost to himself and the heart's damage.</summary>
    protected override float[] CalcSecDamageInfo(int targetIndex)
    {
        if (isDead)
        {
            return AmountAt(targetIndex, MathF.Ceiling(SecondAmount(Info.sec_deadBaseHeal)));
        }

        return [MathF.Ceiling(SecondAmount(Info.sec_selfBaseDamage)), 0f, MathF.Ceiling(SecondAmount(Info.sec_enemyBaseDamage))];
    }

    /// <summary>From the grave his second ability fills his pool of life.</summary>
    public override IReadOnlyList<AmountKind> GetAmountKinds(ActionType selectedAbility) =>
        selectedAbility == ActionType.SecondAbility && isDead ? PoolKinds : base.GetAmountKinds(selectedAbility);

    /// <summary>The pool times the multiplier shared among the living enemies; a menu shows the starting pool's share.</summary>
    protected override float[] CalcSpecialDamageInfo(int targetIndex)
    {
        float[] amounts;
        if (isDead && ActiveEffect<AE_GhabrkanTotem>(AEnum.AE_GhabrkanTotem) is { } totem && !isMenuInit)
        {
            amounts = new float[3];
            var enemies = EnemyTeam;
            var living = Living(enemies).Count;
            for (var i = 0; i < 3 && i < enemies.Count; i++)
            {
                amounts[i] = !enemies[i].isDead && living > 0 ? BattleMath.Round(Info.Special_damageMultiplier * totem.GetHealAmount() / living) : 0f;
            }
        }
        else
        {
            amounts = AmountAt(targetIndex, 0f);
        }

        if (isMenuInit)
        {
            float share = BattleMath.Round(StartPool * Info.Special_damageMultiplier / 3f);
            amounts = [share, share, share];
        }

        return amounts;
    }

    /// <summary>One hit: hands from the grave while dead, a spit while alive.</summary>
    protected override List<TargetDamage>? CalcFirstActionTargets(Actor target, int seed, int actionID, float extraDelay, int inlvl)
    {
        float f = CalcFstDamageInfo(0, inlvl)[0];
        var delay = isDead ? fst_aliveAttackDelay : fst_spitProj.FlightTime + fst_deadAttackDelay;
        return [new TargetDamage(f, target, focused: true, extraDelayTime: delay)];
    }

    /// <summary>Dead, the pool grows; alive, he tears out his heart (which may kill him) and throws it at a random enemy.</summary>
    protected override List<TargetDamage>? CalcSecondActionTargets(Actor target, int seed, int actionID)
    {
        if (isDead)
        {
            return [new TargetDamage(0f, this, focused: true, abilityEffect: MakeSecondEffect(seed, actionID))];
        }

        var amounts = CalcSecDamageInfo(0);
        var hits = new List<TargetDamage>(2)
        {
            new(amounts[0], this, noHitAnim: true, playDieDelay: 1.5f),
        };
        var candidates = Living(EnemyTeam);
        if (candidates.Count > 0)
        {
            var victim = candidates[new BattleRandom(seed).Below(candidates.Count)];
            hits.Add(new TargetDamage(amounts[2], victim, focused: true, extraDelayTime: sec_heartProj.FlightTime + sec_ProjDelay));
        }

        return hits;
    }

    /// <summary>Every living enemy takes its share of the pool, and he rises with the pool before the hits land.</summary>
    protected override List<TargetDamage>? CalcSpecialActionTargets(int seed, int actionID)
    {
        if (!isDead || ActiveEffect<AE_GhabrkanTotem>(AEnum.AE_GhabrkanTotem) is not { } totem)
        {
            return null;
        }

        var pool = totem.GetHealAmount();
        var amounts = CalcSpecialDamageInfo(0);
        var enemies = EnemyTeam;
        var hits = new List<TargetDamage>(3);
        for (var i = 0; i < 3 && i < enemies.Count; i++)
        {
            if (amounts[i] > 0f)
            {
                hits.Add(new TargetDamage(amounts[i], enemies[i], focused: i == 0));
            }
        }

        Revive(pool, Special_RevieDelay);
        return hits;
    }

    public AE_GhabrkanTotem MakeSecondEffect(int seed, int actionID) => new(1, CalcSecDamageInfo(0)[0], this, actionID);

    /// <summary>His spit and heart by name, for a battle restored mid-flight.</summary>
    public ProjectileSetting? GetProjectileByName(string name) =>
        name == fst_spitProj.Name ? fst_spitProj : name == sec_heartProj.Name ? sec_heartProj : null;
}
