using Tornaby.Client.GameData;
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// The Boxer dashes in and punches: a jab that dazes its target so its next actions may miss, gloves pulled on
/// to build a boost stack, and a special that punches a random living enemy once and then once more for every
/// stack, each extra punch stronger than the one before, using the boost up.
/// </summary>
public sealed partial class Boxer : Hero<BoxerInfo>
{
    private static readonly AmountKind[] SecondKinds = [AmountKind.Boost, AmountKind.Boost, AmountKind.Boost];

    /// <summary>When the first extra punch of the special lands, and how far apart the next ones land.</summary>
    public float Special_firstPunchDelay = 1f;
    public float Special_PunchDelays = 1f;
    public float Special_PunchDelaysDifrence = 1f;

    /// <summary>The boost stack the gloves show.</summary>
    public int glovesState;

    /// <summary>The last second ability started bare-handed.</summary>
    public bool isFirstSecAbility;

    /// <summary>The last special used a boost, and how much longer its series of punches ran.</summary>
    public bool specialWithGloves;
    public float totalSpecialDelay;

    /// <summary>The extra delay of the last jab.</summary>
    public float fst_ExtraDelay;

    public override UnitName Unit => UnitName.Boxer;

    private BoxerLook? Shown => Look as BoxerLook;

    /// <summary>His current boost stack, 0 without a boost.</summary>
    public int BoostStack => ActiveEffect<AE_BoxerBoost>(AEnum.AE_BoxerBoost)?.boostStack ?? 0;

    protected override float[] CalcFstDamageInfo(int targetIndex, int inlvl) => AmountAt(targetIndex, FirstAmount(Info.fst_basedamage, inlvl));

    /// <summary>The card shows the next boost punch.</summary>
    protected override float[] CalcSecDamageInfo(int targetIndex) => AmountAt(targetIndex, CalcBoostDamageStep(BoostStack + 1));

    protected override float[] CalcSpecialDamageInfo(int targetIndex) =>
        AmountAt(targetIndex, SpecialAmount(Info.Special_baseDamage) + CalcBoostDamage(BoostStack));

    /// <summary>A boost step is a further punch for the special.</summary>
    public override IReadOnlyList<AmountKind> GetAmountKinds(ActionType selectedAbility) => selectedAbility switch
    {
        ActionType.SecondAbility => SecondKinds,
        _ => base.GetAmountKinds(selectedAbility),
    };

    /// <summary>The k-th boost punch: the first one's amount plus the step for every punch before it.</summary>
    public float CalcBoostDamageStep(int stack) =>
        SecondAmount(Info.sec_basedamage) + (SecondAmount(Info.sec_basedamage_Sec) * (stack - 1));

    /// <summary>All boost punches of a stack, added from the first on.</summary>
    public float CalcBoostDamage(int stack) => stack == 0 ? 0f : CalcBoostDamage(stack - 1) + CalcBoostDamageStep(stack);

    /// <summary>The jab and one miss stack on its target.</summary>
    protected override List<TargetDamage>? CalcFirstActionTargets(Actor target, int seed, int actionID, float extraDelay, int inlvl)
    {
        fst_ExtraDelay = extraDelay;
        return [new TargetDamage(CalcFstDamageInfo(0, inlvl)[0], target, focused: true, abilityEffect: MakeFirstEffect(seed, actionID))];
    }

    /// <summary>One more boost stack, and the gloves follow it.</summary>
    protected override List<TargetDamage>? CalcSecondActionTargets(Actor target, int seed, int actionID)
    {
        var stack = BoostStack;
        var hits = new List<TargetDamage> { new(0f, target, focused: true, abilityEffect: MakeSecondEffect(seed, actionID)) };
        isFirstSecAbility = glovesState == 0;
        OnBoxerBoostSet(stack + 1);
        return hits;
    }

    /// <summary>A punch on a random living enemy, then one per boost stack, a beat apart; the boost is used up.</summary>
    protected override List<TargetDamage>? CalcSpecialActionTargets(int seed, int actionID)
    {
        if (RandomLivingEnemy(seed) is not { } victim)
        {
            return null;
        }

        var hits = new List<TargetDamage> { new(SpecialAmount(Info.Special_baseDamage), victim, focused: true) };
        totalSpecialDelay = 0f;
        specialWithGloves = false;
        var stack = BoostStack;
        if (stack > 0)
        {
            specialWithGloves = true;
            for (var h = 1; h <= stack; h++)
            {
                hits.Add(new TargetDamage(CalcBoostDamageStep(h), victim, focused: true, noCover: true, extraDelayTime: Special_firstPunchDelay + (Special_PunchDelays * (h - 1))));
            }

            totalSpecialDelay = (Special_PunchDelays * (stack - 1)) + Special_firstPunchDelay - Special_PunchDelaysDifrence;
            SetEffect(AEnum.AE_BoxerBoost, null);
            OnBoxerBoostSet(0);
        }

        return hits;
    }

    public AbilityEffect MakeFirstEffect(int seed, int actionID) =>
        new AE_BoxerMiss(1, 1, Info.fst_missPercent_1, Info.fst_missPercent_2, Info.fst_missPercent_3, this, actionID);

    public AbilityEffect MakeSecondEffect(int seed, int actionID) => new AE_BoxerBoost(1, 1, CalcSecDamageInfo(0)[0], actionID);

    /// <summary>The gloves show the stack; the look puts them on (and lights them above two) a moment later.</summary>
    public void OnBoxerBoostSet(int stack)
    {
        glovesState = stack;
        Shown?.GlovesChanged();
    }

    public override void PlayDie(int actionID, bool noDeathAnim)
    {
        base.PlayDie(actionID, noDeathAnim);
        OnBoxerBoostSet(0);
    }

    public override void InstantDie()
    {
        base.InstantDie();
        OnBoxerBoostSet(0);
    }
}
