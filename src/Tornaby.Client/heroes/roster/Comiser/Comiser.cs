using Tornaby.Client.GameData;
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// Comiser, the inspector: a shot that hits harder the enemy who acted last, a curse laid on the whole enemy
/// team of which only the one on the chosen enemy is real and strikes when it next acts, and a hit on a random
/// enemy that burns one of its ability cards for some turns.
/// </summary>
public sealed partial class Comiser : Hero<ComiserInfo>, ICurseMaker
{
    /// <summary>Extra seconds of a boosted shot.</summary>
    public float fst_boostExtraDelay = 0.6f;

    /// <summary>Per-slot stagger of the curse hits.</summary>
    public float sec_curseParticleDelay = 0.3f;

    /// <summary>Seconds between his curse pose and the curse's hit.</summary>
    public float sec_CurseHitDlayTime = 0.6f;

    /// <summary>The last shot was at the enemy who acted last.</summary>
    public bool isBoosted;

    /// <summary>The last curse was laid from the curse pose.</summary>
    public bool curseFromPose;

    /// <summary>The curses he placed that became their bearers' curses.</summary>
    public List<AE_ComiserCurse>? ComiserCurseEffectRef;

    /// <summary>1 while he holds a real curse out (the curse pose), else 0.</summary>
    public int IdleState;

    /// <summary>How long the pose is held after the last real curse has gone.</summary>
    public float idleExitDelay;

    /// <summary>The ability kind his last special blocked.</summary>
    public ActionType lastDisableActionType = ActionType.FirstAbility;

    public override UnitName Unit => UnitName.Comiser;

    private ComiserLook? Shown => Look as ComiserLook;

    protected override float[] CalcFstDamageInfo(int targetIndex, int inlvl) => AmountAt(targetIndex, FirstAmount(Info.fst_basedamage, inlvl));

    protected override float[] CalcSecDamageInfo(int targetIndex) => AmountAt(targetIndex, SecondAmount(Info.sec_basedamage));

    protected override float[] CalcSpecialDamageInfo(int targetIndex) => AmountAt(targetIndex, SpecialAmount(Info.Special_basedamage));

    /// <summary>The second ability earns no grudge from Sharare.</summary>
    protected override bool SkipsGrudge(ActionType selectedAbility) => selectedAbility == ActionType.SecondAbility;

    /// <summary>The curse needs a bluff to hide among: at least two living enemies.</summary>
    public override DisableReason IsAbilityEnable(ActionType actionType, int inMana, bool fullRage, bool isDeadAttak) =>
        actionType == ActionType.SecondAbility && Living(EnemyTeam).Count < 2 ? DisableReason.Disabled : base.IsAbilityEnable(actionType, inMana, fullRage, false);

    /// <summary>One shot; stronger and later when its target is the enemy hero that acted last.</summary>
    protected override List<TargetDamage>? CalcFirstActionTargets(Actor target, int seed, int actionID, float extraDelay, int inlvl)
    {
        float d = CalcFstDamageInfo(0, inlvl)[0];
        isBoosted = target == Battle.GetEnemyLastPlayed(isMine);
        var delay = 0f;
        if (isBoosted)
        {
            d *= Info.fst_damageMultiplier;
            delay = fst_boostExtraDelay;
        }

        return [new TargetDamage(d, target, focused: true, extraDelayTime: delay)];
    }

    /// <summary>
    /// A curse on every living member of the target's team, real only on the target. His own side sees which
    /// one is real; on the cursed side's device every curse is shown alike.
    /// </summary>
    protected override List<TargetDamage>? CalcSecondActionTargets(Actor target, int seed, int actionID)
    {
        var hits = new List<TargetDamage>();
        var team = Battle.Team(target.isMine);
        for (var slot = 0; slot < team.Count; slot++)
        {
            var member = team[slot];
            if (member.isDead)
            {
                continue;
            }

            var isBluff = member != target;
            var curse = MakeSecondEffect(seed, actionID, isBluff, member);
            var stagger = sec_curseParticleDelay * slot;
            hits.Add(isMine
                ? new TargetDamage(0f, member, focused: !isBluff, abilityEffect: curse, extraDelayTime: isBluff ? 0f : stagger)
                : new TargetDamage(0f, member, focused: true, abilityEffect: curse, extraDelayTime: stagger));
        }

        // The pose he takes with this curse; a curse laid while he holds one out repeats it.
        curseFromPose = IdleState == 1;
        IdleState = 1;
        return hits;
    }

    /// <summary>The hit on a random living enemy that also burns one of its cards.</summary>
    protected override List<TargetDamage>? CalcSpecialActionTargets(int seed, int actionID)
    {
        if (RandomLivingEnemy(seed) is not { } victim)
        {
            return null;
        }

        float d = CalcSpecialDamageInfo(0)[0];
        return [new TargetDamage(d, victim, focused: true, abilityEffect: MakeSpecialEffect(seed, actionID, victim))];
    }

    /// <summary>One curse; none for a bluff while an enemy of his holds a reveal, since the reveal would show it.</summary>
    public AE_ComiserCurse? MakeSecondEffect(int seed, int actionID, bool isBluff, Actor target)
    {
        if (IsHiddenAbilityRevealed(null) && isBluff)
        {
            return null;
        }

        return new AE_ComiserCurse(Info.sec_curseEffectTime, this, isBluff, IsHiddenAbilityRevealed(target), actionID);
    }

    /// <summary>
    /// The block of one kind drawn from the seed's own generator, moved on past kinds a block of his already
    /// covers (tested twice, so a target with two kinds blocked gets the third).
    /// </summary>
    public AE_ComiserDisableAbility MakeSpecialEffect(int seed, int actionID, Actor target)
    {
        var kind = new BattleRandom(seed).Below(3);
        for (var pass = 0; pass < 2; pass++)
        {
            if (target.HasComiserDisableAbilityEffect() && target.ActiveEffect<AE_DisableAbility>(AEnum.AE_ComiserDisableAbility)?.HasActionType(KindOf(kind)) == true)
            {
                kind = (kind + 1) % 3;
            }
        }

        lastDisableActionType = KindOf(kind);
        return new AE_ComiserDisableAbility(Info.Special_EffectTime, kind == 0, kind == 1, kind == 2, actionID);
    }

    public void AddComiserCurseEffectRef(AE_ComiserCurse curse) => (ComiserCurseEffectRef ??= []).Add(curse);

    /// <summary>A real curse fires: its bearer takes the curse's damage half a second after its own action shows.</summary>
    public void DoComiserCurse(Actor owner, int actionID, float delayTime, AE_ComiserCurse curse)
    {
        if (owner.isDead || isDead || hitPoint <= 0f)
        {
            return;
        }

        float t = delayTime + 0.5f;
        owner.TakeDamage(CalcSecDamageInfo(0)[0], this, actionID, true, t + sec_CurseHitDlayTime, ActionType.SecondAbility, false, false, false, false, false, 0f, false, false);
        CheckComiserCurseTime(curse, t);
        Shown?.CurseStrike(t, owner, sec_CurseHitDlayTime);
    }

    /// <summary>A curse ticked, fired or lost a hero: with no real curse left active he leaves the curse pose.</summary>
    public void CheckComiserCurseTime(AE_ComiserCurse curse, float delayTime)
    {
        if (curse is not null && !curse.IsActive())
        {
            ComiserCurseEffectRef?.Remove(curse);
        }

        if (ComiserCurseEffectRef is not null)
        {
            foreach (var held in ComiserCurseEffectRef)
            {
                if (held.IsActive() && held.IsReal())
                {
                    return;
                }
            }

            ComiserCurseEffectRef.Clear();
        }

        IdleState = 0;
        idleExitDelay = delayTime + 0.1f;
    }

    private static ActionType KindOf(int kind) => kind switch
    {
        0 => ActionType.FirstAbility,
        1 => ActionType.SecondAbility,
        _ => ActionType.SpecialAbility,
    };
}
