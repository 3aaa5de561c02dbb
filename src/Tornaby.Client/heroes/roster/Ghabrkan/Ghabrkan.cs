using Tornaby.Client.GameData;
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// Ghabrkan, the gravedigger: a shovel that strikes pure, a totem over a fallen ally's tombstone that stores
/// hit points for it, and a special that raises every fallen ally with a totem while a shot goes at one
/// random enemy for every dead hero on the field.
/// </summary>
public sealed class Ghabrkan : Hero<GhabrkanInfo>
{
    private static readonly AmountKind[] SecondKinds = [AmountKind.Heal, AmountKind.Heal, AmountKind.Heal];

    public const string Props = "heroes/Ghabrkan/props";

    public ProjectileSetting fst_shovel = new(nameof(fst_shovel), "shovel", 0.42f, Spin: 900f, Arc: 1.4f);

    /// <summary>Seconds between the special's shots, and before a raised ally is shown standing again.</summary>
    public float Special_DelayBetweenShots = 0.5f;
    public float Special_RevieDelay = 2.2f;

    public override UnitName Unit => UnitName.Ghabrkan;

    protected override float[] CalcFstDamageInfo(int targetIndex, int inlvl) => AmountAt(targetIndex, FirstAmount(Info.fst_basedamage, inlvl));

    /// <summary>A totem stores whole hit points: the scaled amount rounded up.</summary>
    protected override float[] CalcSecDamageInfo(int targetIndex) => AmountAt(targetIndex, MathF.Ceiling(SecondAmount(Info.sec_baseHeal)));

    protected override float[] CalcSpecialDamageInfo(int targetIndex) => AmountAt(targetIndex, SpecialAmount(Info.Special_basedamage));

    /// <summary>The totem stores health.</summary>
    public override IReadOnlyList<AmountKind> GetAmountKinds(ActionType selectedAbility) => selectedAbility switch
    {
        ActionType.SecondAbility => SecondKinds,
        _ => base.GetAmountKinds(selectedAbility),
    };

    /// <summary>In a battle the special's card counts a shot for every dead hero.</summary>
    public override float[] GetHUDDamageInfo(ActionType selectedAbility)
    {
        if (selectedAbility is not (ActionType.SpecialAbility or ActionType.SpecialAbilityExtra) || !isInit)
        {
            return base.GetHUDDamageInfo(selectedAbility);
        }

        return AmountAt(1, CalcSpecialDamageInfo(0)[0] * DeadCount());
    }

    /// <summary>The totem needs a fallen ally; the special needs anyone but him fallen.</summary>
    public override DisableReason IsAbilityEnable(ActionType actionType, int inMana, bool fullRage, bool isDeadAttak) => actionType switch
    {
        ActionType.SecondAbility when !HasDeadAlly() => DisableReason.NoTarget,
        ActionType.SpecialAbility when !IsAnyOneDead() => DisableReason.NoTarget,
        _ => base.IsAbilityEnable(actionType, inMana, fullRage, false),
    };

    /// <summary>The shovel: pure, landing when it arrives.</summary>
    protected override List<TargetDamage>? CalcFirstActionTargets(Actor target, int seed, int actionID, float extraDelay, int inlvl) =>
        [new TargetDamage(CalcFstDamageInfo(0, inlvl)[0], target, focused: true, isPure: true, extraOffsetTime: fst_shovel.FlightTime)];

    /// <summary>A totem over the chosen fallen ally.</summary>
    protected override List<TargetDamage>? CalcSecondActionTargets(Actor target, int seed, int actionID) =>
        [new TargetDamage(0f, target, focused: true, abilityEffect: MakeSecondEffect(seed, actionID))];

    /// <summary>The fallen allies with a totem, then one shot per dead hero at one drawn living enemy.</summary>
    protected override List<TargetDamage>? CalcSpecialActionTargets(int seed, int actionID)
    {
        var enemies = Living(EnemyTeam);
        if (enemies.Count == 0)
        {
            return null;
        }

        var hits = new List<TargetDamage>();
        foreach (var ally in OwnTeam)
        {
            if (ally.isDead && ally.HasGhabrkanTotem())
            {
                hits.Add(new TargetDamage(0f, ally));
            }
        }

        var random = new BattleRandom(seed);
        float d3 = CalcSpecialDamageInfo(0)[0];
        var dead = DeadCount();
        var victim = enemies[random.Below(enemies.Count)];
        for (var i = 0; i < dead; i++)
        {
            hits.Add(new TargetDamage(d3, victim, focused: i == 0, extraDelayTime: i * Special_DelayBetweenShots));
        }

        return hits;
    }

    /// <summary>The special raises its totem bearers with their pools; every other hit takes the common way.</summary>
    public override float DoAction(List<TargetDamage>? targetDamagelist, float delaytime, ActionType selectedAbility, float damagePercent, int seed, int actionID, bool isDamageMissed)
    {
        if (selectedAbility is not (ActionType.SpecialAbility or ActionType.SpecialAbilityExtra) || targetDamagelist is null)
        {
            return base.DoAction(targetDamagelist, delaytime, selectedAbility, damagePercent, seed, actionID, isDamageMissed);
        }

        View.PlayInitialEffects(this, targetDamagelist, selectedAbility);
        var longest = 0f;
        foreach (var hit in targetDamagelist)
        {
            if (IsTotemBearer(hit.target))
            {
                hit.target.Revive(hit.target.ActiveEffect<AE_GhabrkanTotem>(AEnum.AE_GhabrkanTotem)!.GetHealAmount(), Special_RevieDelay);
                longest = Math.Max(longest, (hit.extraDelayTime + delaytime) + hit.extraOffsetTime);
            }
            else
            {
                longest = Math.Max(longest, DoActualDamage([hit], damagePercent, selectedAbility, actionID, delaytime, isDamageMissed));
            }
        }

        return longest;
    }

    public AE_GhabrkanTotem MakeSecondEffect(int seed, int actionID) => new(1, CalcSecDamageInfo(0)[0], this, actionID);

    /// <summary>A fallen hero of his side that a totem waits over.</summary>
    public bool IsTotemBearer(Actor hero) => hero.isDead && hero.isMine == isMine && hero.HasGhabrkanTotem();

    /// <summary>The dead heroes of both sides.</summary>
    public int DeadCount()
    {
        var dead = 0;
        foreach (var hero in Battle.Team(true))
        {
            dead += hero.isDead ? 1 : 0;
        }

        foreach (var hero in Battle.Team(false))
        {
            dead += hero.isDead ? 1 : 0;
        }

        return dead;
    }

    /// <summary>His shovel by name, for a battle restored mid-flight.</summary>
    public ProjectileSetting? GetProjectileByName(string name) => name == fst_shovel.Name ? fst_shovel : null;
}
