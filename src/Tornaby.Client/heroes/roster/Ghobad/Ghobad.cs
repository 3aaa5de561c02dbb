using Tornaby.Client.GameData;
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// Ghobad, the poisoner: a syringe that hurts an enemy and poisons it for some turns, a shield on an ally
/// that the opponent does not see until it is revealed, and a volley over the enemy team that makes every
/// poison deal all it still owes at once and ends it.
/// </summary>
public sealed class Ghobad : Hero<GhobadInfo>, IPoisonMaker, IShieldMaker
{
    private static readonly AmountKind[] SecondKinds = [AmountKind.Shield, AmountKind.Shield, AmountKind.Shield];

    public ProjectileSetting fst_syringe = new(nameof(fst_syringe), "syringe", 0.3f);
    public ProjectileSetting Special_syringe = new(nameof(Special_syringe), "volley", 0.4f, Arc: 0.6f);

    public override UnitName Unit => UnitName.Ghobad;

    private GhobadLook? Shown => Look as GhobadLook;

    /// <summary>His shield flashes on the ally whenever it soaks a hit.</summary>
    public void PlaySheildParticle(Actor owner) => Shown?.PlaySheildParticle(owner);

    protected override float[] CalcFstDamageInfo(int targetIndex, int inlvl) => AmountAt(targetIndex, FirstAmount(Info.fst_basedamage, inlvl));

    protected override float[] CalcSecDamageInfo(int targetIndex) => AmountAt(targetIndex, SecondAmount(Info.sec_SheildAmount));

    /// <summary>By enemy position: what its poison still owes (in battle), plus the volley's own damage.</summary>
    protected override float[] CalcSpecialDamageInfo(int targetIndex)
    {
        var amounts = new float[3];
        var enemies = Battle.Team(!isMine);
        if (isInit)
        {
            for (var j = 0; j < 3 && j < enemies.Count; j++)
            {
                if (enemies[j].HasEffect(AEnum.AE_Poison))
                {
                    amounts[j] = enemies[j].GetAllPoisonDamage();
                }
            }
        }

        float d3 = SpecialAmount(Info.Special_basedamage);
        for (var j = 0; j < 3; j++)
        {
            amounts[j] += d3;
        }

        return amounts;
    }

    /// <summary>The hidden shield soaks damage.</summary>
    public override IReadOnlyList<AmountKind> GetAmountKinds(ActionType selectedAbility) => selectedAbility switch
    {
        ActionType.SecondAbility => SecondKinds,
        _ => base.GetAmountKinds(selectedAbility),
    };

    /// <summary>The syringe's hit and its poison land together when it arrives.</summary>
    protected override List<TargetDamage>? CalcFirstActionTargets(Actor target, int seed, int actionID, float extraDelay, int inlvl) =>
        [new TargetDamage(CalcFstDamageInfo(0, inlvl)[0], target, focused: true, abilityEffect: MakeFirstEffect(seed, actionID), extraDelayTime: fst_syringe.FlightTime)];

    /// <summary>The shield on the chosen ally, shown to the opponent only when one of theirs reveals hidden effects.</summary>
    protected override List<TargetDamage>? CalcSecondActionTargets(Actor target, int seed, int actionID) =>
        [new TargetDamage(0f, target, focused: true, abilityEffect: MakeSecondEffect(seed, actionID, target))];

    /// <summary>Every living enemy takes the volley; a poisoned one also takes what its poison owes, and loses it.</summary>
    protected override List<TargetDamage>? CalcSpecialActionTargets(int seed, int actionID)
    {
        var enemies = Battle.Team(!isMine);
        var hits = new List<TargetDamage>();
        for (var j = 0; j < enemies.Count; j++)
        {
            var enemy = enemies[j];
            if (enemy.isDead)
            {
                continue;
            }

            float amount = j < 3 ? CalcSpecialDamageInfo(0)[j] : 0f;
            var poisoned = enemy.HasEffect(AEnum.AE_Poison);
            if (poisoned)
            {
                enemy.SetEffect(AEnum.AE_Poison, null);
            }

            hits.Add(new TargetDamage(amount, enemy, focused: poisoned, extraDelayTime: Special_syringe.FlightTime));
        }

        return hits;
    }

    /// <summary>The poison ticks a share of his first ability at his own level, whatever level ordered the shot.</summary>
    public AE_Poison MakeFirstEffect(int seed, int actionID) =>
        new(Info.fst_effectTime, FirstAmount(Info.fst_basedamage) * Info.fst_damagePercent, this, actionID);

    public AE_Sheild MakeSecondEffect(int seed, int actionID, Actor target) =>
        new(Info.sec_EffectTime, CalcSecDamageInfo(0)[0], this, actionID) { isRevealed = IsHiddenAbilityRevealed(target) };

    /// <summary>A tick of his poison: covers do not answer it.</summary>
    public void DoPoisonDamage(Actor owner, float damage, int actionID)
    {
        owner.TakeDamage(damage, this, actionID, true, 0f, ActionType.FirstAbility, false, false, false, false, false, 0f, false, false);
        Shown?.PoisonTick(owner);
    }
}
