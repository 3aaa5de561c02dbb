using Tornaby.Client.GameData;
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// PinHead, the axe thrower: one axe, the other axe, then a recall that sweeps both back through the enemies in
/// front of where they stuck; a stance that blocks enemy hits whole and answers each with an axe while he has
/// one in hand; and a special that spends all his side's mana for damage that grows with it.
/// </summary>
public sealed partial class PinHead : Hero<PinHeadInfo>, IPinHeadMaker
{
    public const string Props = "heroes/PinHead/props";

    public ProjectileSetting fst_Axe = new(nameof(fst_Axe), "axe", 0.35f, Spin: -1080f, Arc: 0.8f);
    public ProjectileSetting taunt_Axe = new(nameof(taunt_Axe), "axe", 0.3f, Spin: -1080f, Arc: 0.5f);
    public ProjectileSetting fst_Axe_Return = new(nameof(fst_Axe_Return), "axe", 0.45f, Spin: 1080f, Arc: 0.6f);

    /// <summary>Delay of the recall, and the stagger between its hits.</summary>
    public float axeBackDelayTime = 0.5f;
    public float nextActorDelayTime = 0.2f;

    /// <summary>Delay of a counter-attack's throw after the blocked hit.</summary>
    public float sec_tauntDefenceTime = 0.3f;

    /// <summary>How the mana bar shows the special's cost.</summary>
    public float manaDelayTime = 0.3f;
    public float manaLerpTime = 0.6f;

    /// <summary>The number of axes thrown: 0 both in hand, 1 the front one out, 2 both out.</summary>
    public int idleState;

    /// <summary>The enemies the front and the back axe stuck in while they are out.</summary>
    public Actor? Axe_F_Target;
    public Actor? Axe_B_Target;

    /// <summary>A stance was active when the last axe was thrown.</summary>
    public bool tauntCache;

    public override UnitName Unit => UnitName.PinHead;

    private PinHeadLook? Shown => Look as PinHeadLook;

    /// <summary>While both axes are out, what the recall would deal by enemy slot; otherwise the axe's amount.</summary>
    protected override float[] CalcFstDamageInfo(int targetIndex, int inlvl)
    {
        float d1 = FirstAmount(Info.fst_basedamage, inlvl);
        if (idleState != 2)
        {
            return AmountAt(targetIndex, d1);
        }

        var amounts = new float[3];
        AddRecall(amounts, Axe_F_Target, d1);
        AddRecall(amounts, Axe_B_Target, d1);
        return amounts;
    }

    protected override float[] CalcSecDamageInfo(int targetIndex) => AmountAt(targetIndex, SecondAmount(Info.sec_basedamage));

    /// <summary>The special grows with the side's mana, 1 to 10; a menu shows one point's worth.</summary>
    protected override float[] CalcSpecialDamageInfo(int targetIndex)
    {
        float d3 = SpecialAmount(Info.Special_basedamage);
        return AmountAt(targetIndex, isInit && !isMenuInit ? d3 * Math.Clamp(Battle.GetMana(isMine), 1, 10) : d3);
    }

    /// <summary>While both axes are out, the first ability is the recall and aims at himself.</summary>
    public override List<Actor> SelectAbility(ActionType actionType) =>
        actionType == ActionType.FirstAbility && idleState == 2 ? GetPossibleTarges(AbilityTarget.Self) : base.SelectAbility(actionType);

    public override int GetManaCost(ActionType actionType) =>
        actionType is ActionType.SpecialAbility or ActionType.SpecialAbilityExtra ? Battle.GetMana(isMine) : base.GetManaCost(actionType);

    public override int GetManaCost(ActionType actionType, out bool allMana, out float delay, out float lerpTime)
    {
        if (actionType is not (ActionType.SpecialAbility or ActionType.SpecialAbilityExtra))
        {
            return base.GetManaCost(actionType, out allMana, out delay, out lerpTime);
        }

        allMana = true;
        delay = manaDelayTime;
        lerpTime = manaLerpTime;
        return GetManaCost(actionType);
    }

    /// <summary>The stance is not offered while one holds or both axes are out.</summary>
    public override DisableReason IsAbilityEnable(ActionType actionType, int inMana, bool fullRage, bool isDeadAttak) =>
        actionType == ActionType.SecondAbility && (HasPinHeadTaunt() || idleState > 1)
            ? DisableReason.NoTarget
            : base.IsAbilityEnable(actionType, inMana, fullRage, false);

    /// <summary>The front axe, the back axe, or the recall of both through the enemies in front of where they stuck.</summary>
    protected override List<TargetDamage>? CalcFirstActionTargets(Actor target, int seed, int actionID, float extraDelay, int inlvl)
    {
        var a = CalcFstDamageInfo(0, inlvl);
        switch (idleState)
        {
            case 0:
                tauntCache = HasPinHeadTaunt();
                Axe_F_Target = target;
                SetIdleState(1);
                return [new TargetDamage(a[0], target, focused: true, extraDelayTime: fst_Axe.FlightTime)];
            case 1:
                tauntCache = HasPinHeadTaunt();
                Axe_B_Target = target;
                SetIdleState(2);
                return [new TargetDamage(a[0], target, focused: true, extraDelayTime: fst_Axe.FlightTime)];
            default:
                tauntCache = false;
                var hits = new List<TargetDamage>();
                var team = EnemyTeam;
                var s = 0f;
                for (var slot = Math.Min(2, team.Count - 1); slot >= 0; slot--)
                {
                    if (a[slot] > slot)
                    {
                        hits.Add(new TargetDamage(a[slot], team[slot], focused: true, extraDelayTime: axeBackDelayTime + extraDelay - fst_DelayTime + s));
                        if (slot > 0)
                        {
                            s += nextActorDelayTime;
                        }
                    }
                }

                Shown?.Recall(Axe_F_Target, Axe_B_Target, extraDelay);
                SetIdleState(0);
                Axe_F_Target = null;
                Axe_B_Target = null;
                return hits;
        }
    }

    /// <summary>The stance on himself, with as many answers as axes in hand; nothing while both are out.</summary>
    protected override List<TargetDamage>? CalcSecondActionTargets(Actor target, int seed, int actionID) =>
        idleState > 1 ? [] : [new TargetDamage(0f, target, focused: true, abilityEffect: MakeSecondEffect(seed, actionID))];

    /// <summary>All the side's mana into one hit on a random living enemy.</summary>
    protected override List<TargetDamage>? CalcSpecialActionTargets(int seed, int actionID)
    {
        if (RandomLivingEnemy(seed) is not { } victim)
        {
            return null;
        }

        float d = CalcSpecialDamageInfo(0)[0];
        return [new TargetDamage(d, victim, focused: true)];
    }

    public AE_PinHeadTaunt MakeSecondEffect(int seed, int actionID) => new(Info.sec_EffectTime, this, 2 - idleState, actionID);

    /// <summary>An axe leaves or comes back: a holding stance loses one answer.</summary>
    public void SetIdleState(int state)
    {
        if (ActiveEffect<AE_PinHeadTaunt>(AEnum.AE_PinHeadTaunt) is { } stance)
        {
            stance.ReduceStack();
        }

        idleState = state;
    }

    /// <summary>An enemy's hit was blocked by his stance: an axe in hand flies back at the attacker.</summary>
    public void DoPinHeadTauntDamage(Actor target, int actionID, float delayTime)
    {
        if (target.isMine == isMine || idleState >= 2)
        {
            return;
        }

        float d = CalcSecDamageInfo(0)[0];
        float flight = taunt_Axe.FlightTime;
        target.TakeDamage(d, this, actionID, true, flight + delayTime + sec_tauntDefenceTime, ActionType.SecondAbility, false, false, false, false, false, 0f, false, false);
        var front = idleState == 0;
        if (front)
        {
            Axe_F_Target = target;
            SetIdleState(1);
        }
        else
        {
            Axe_B_Target = target;
            SetIdleState(2);
        }

        Shown?.CounterThrow(target, delayTime, front);
    }

    /// <summary>The way of a returning axe: its enemy when alive, then the living heroes in front of it, nearest first.</summary>
    public List<Actor> FindAliveInFrontActors(Actor target)
    {
        var way = new List<Actor>(3);
        var team = Battle.Team(target.isMine);
        var slot = -1;
        for (var i = 0; i < team.Count; i++)
        {
            if (team[i] == target)
            {
                slot = i;
            }
        }

        if (slot < 0)
        {
            return way;
        }

        if (!target.isDead)
        {
            way.Add(target);
        }

        for (var i = slot - 1; i >= 0; i--)
        {
            if (!team[i].isDead)
            {
                way.Add(team[i]);
            }
        }

        return way;
    }

    /// <summary>One axe's share of the recall, added by slot along its way.</summary>
    private void AddRecall(float[] amounts, Actor? stuckIn, float d1)
    {
        if (stuckIn is null)
        {
            return;
        }

        var way = FindAliveInFrontActors(stuckIn);
        switch (way.Count)
        {
            case 3:
                for (var k = 0; k < 3; k++)
                {
                    amounts[way[k].orderIndex] += d1 * Share(Info.fst_damageMultiplier_3Enemy, k);
                }

                break;
            case 2:
                for (var k = 0; k < 2; k++)
                {
                    amounts[way[k].orderIndex] += d1 * Share(Info.fst_damageMultiplier_2Enemy, k);
                }

                break;
            case 1:
                amounts[way[0].orderIndex] += d1 * Info.fst_damageMultiplier_1Enemy;
                break;
        }
    }

    /// <summary>A share of a record's list; a list the record leaves short gives nothing.</summary>
    private static float Share(float[] shares, int k) => k < shares.Length ? shares[k] : 0f;

    /// <summary>An axe by name, for a battle restored mid-flight.</summary>
    public ProjectileSetting? GetProjectileByName(string name) =>
        name == fst_Axe.Name ? fst_Axe : name == taunt_Axe.Name ? taunt_Axe : name == fst_Axe_Return.Name ? fst_Axe_Return : null;
}
