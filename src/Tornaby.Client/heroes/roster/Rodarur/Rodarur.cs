using Tornaby.Client.GameData;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// Rodarur, the gang leader: his revolver sprays the chosen enemy's team with a strength set by the slot he
/// stands in and spends a bullet each time; his order makes every living teammate fire its own first
/// ability at his target; his special is one shot at a random enemy, as strong as the bullets left.
/// </summary>
public sealed partial class Rodarur : Hero<RodarurInfo>
{
    /// <summary>Bullets in a full revolver; a setting of the hero object, the record's value never applies.</summary>
    public int fst_maxBulletCount = 5;

    /// <summary>Bullets left in the revolver.</summary>
    public int bulletCount = 5;

    private bool costRaised;

    public override UnitName Unit => UnitName.Rodarur;

    public override void Init(int inlevel, int infst_level, int insec_level, int inspecial_level, int inNumber, bool isMyActor, UnitName inActorName)
    {
        bulletCount = fst_maxBulletCount;
        base.Init(inlevel, infst_level, insec_level, inspecial_level, inNumber, isMyActor, inActorName);
        costRaised = false;
        Battle.OnBattlePreBeginsEvent += OnGamePreBegins;
    }

    public override void MenuInit(int inlevel, int infst_level, int insec_level, int inspecial_level, UnitName inActorName, bool partialInit, int inOrderIndex)
    {
        bulletCount = fst_maxBulletCount;
        base.MenuInit(inlevel, infst_level, insec_level, inspecial_level, inActorName, partialInit, inOrderIndex);
    }

    /// <summary>Once, as the battle begins: his order costs his own price plus every teammate's first-ability price.</summary>
    public void OnGamePreBegins()
    {
        Battle.OnBattlePreBeginsEvent -= OnGamePreBegins;
        if (costRaised)
        {
            return;
        }

        costRaised = true;
        foreach (var member in OwnTeam)
        {
            if (member != this)
            {
                sec_ManaCost += member.GetManaCost(ActionType.FirstAbility);
            }
        }
    }

    /// <summary>The base damage for the slot he stands in.</summary>
    public float GetFstDamage() => orderIndex switch
    {
        1 => Info.fst_basedamage_1,
        2 => Info.fst_basedamage_2,
        _ => Info.fst_basedamage,
    };

    /// <summary>The shares for the slot he stands in: [0] for the chosen enemy, [1] for each other one.</summary>
    public float[] GetFstDamagePercent() => orderIndex switch
    {
        1 => Info.fst_damagePercent_1,
        2 => Info.fst_damagePercent_2,
        _ => Info.fst_damagePercent,
    };

    /// <summary>Whatever the index: the chosen enemy's hit in the middle, the others' on either side.</summary>
    protected override float[] CalcFstDamageInfo(int targetIndex, int inlvl)
    {
        float d1 = FirstAmount(GetFstDamage(), inlvl);
        var shares = GetFstDamagePercent();
        float chosen = shares.Length > 0 ? shares[0] : 0f;
        float other = shares.Length > 1 ? shares[1] : 0f;
        return [d1 * other, d1 * chosen, d1 * other];
    }

    /// <summary>What his living teammates' first abilities deal at his order's level, summed at the index.</summary>
    protected override float[] CalcSecDamageInfo(int targetIndex)
    {
        var amounts = new float[3];
        if (isMenuInit || !isInit)
        {
            return amounts;
        }

        foreach (var member in OwnTeam)
        {
            if (member != this && !member.isDead)
            {
                amounts[targetIndex] += member.FirstAbilityAmounts(0, sec_level)[0];
            }
        }

        return amounts;
    }

    protected override float[] CalcSpecialDamageInfo(int targetIndex) =>
        AmountAt(targetIndex, SpecialAmount(Info.Special_basedamage) * bulletCount);

    /// <summary>The order needs a living teammate to give it to.</summary>
    public override DisableReason IsAbilityEnable(ActionType actionType, int inMana, bool fullRage, bool isDeadAttak) =>
        actionType == ActionType.SecondAbility && !HasAliveAlly() ? DisableReason.NoTarget : base.IsAbilityEnable(actionType, inMana, fullRage, false);

    /// <summary>A hit on every living member of the chosen enemy's team by its share, then one bullet spent.</summary>
    protected override List<TargetDamage>? CalcFirstActionTargets(Actor target, int seed, int actionID, float extraDelay, int inlvl)
    {
        // His own level, whatever level the action was taken at.
        var amounts = CalcFstDamageInfo(0, -1);
        var hits = new List<TargetDamage>();
        foreach (var member in Battle.Team(target.isMine))
        {
            if (member.isDead)
            {
                continue;
            }

            float damage = member == target ? amounts[1] : amounts[0];
            if (damage > 0f)
            {
                hits.Add(new TargetDamage(damage, member, focused: member == target));
            }
        }

        bulletCount -= 1;
        if (bulletCount <= 0)
        {
            bulletCount = fst_maxBulletCount;
        }

        return hits;
    }

    /// <summary>His teammates fire first, in slot order; his own hit only shows him giving the order.</summary>
    protected override List<TargetDamage>? CalcSecondActionTargets(Actor target, int seed, int actionID)
    {
        OrderTeamToAttack(target, seed, actionID);
        return [new TargetDamage(0f, target, focused: true)];
    }

    /// <summary>One shot at a random living enemy for the special's amount times the bullets left; none are spent.</summary>
    protected override List<TargetDamage>? CalcSpecialActionTargets(int seed, int actionID)
    {
        if (RandomLivingEnemy(seed) is not { } victim)
        {
            return null;
        }

        float damage = CalcSpecialDamageInfo(0)[0];
        return [new TargetDamage(damage, victim, focused: true)];
    }

    /// <summary>Every living teammate uses its whole first ability on the target, at his order's level, free of mana.</summary>
    public void OrderTeamToAttack(Actor target, int seed, int actionID)
    {
        foreach (var member in OwnTeam)
        {
            if (member != this && !member.isDead)
            {
                member.OrderTakeAction(target, ActionType.FirstAbility, seed, 1f, actionID, sec_DelayTime, sec_level);
            }
        }
    }
}
