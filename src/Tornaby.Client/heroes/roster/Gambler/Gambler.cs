using Tornaby.Client.GameData;
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// The Gambler throws cards. His draw gives a king, one more card for his next throw, or a joker that moves
/// every gathered card onto his special. A stacked throw adds one card hit per stack and spends the stack.
/// </summary>
public sealed class Gambler : Hero<GamblerInfo>
{
    private static readonly AmountKind[] SecondKinds = [AmountKind.Boost, AmountKind.Boost, AmountKind.Boost];

    public const string Props = "heroes/Gambler/props";

    public ProjectileSetting Proj_Gambler_Card = new(nameof(Proj_Gambler_Card), "card", 0.32f, Spin: -1080f, Arc: 0.4f);
    public ProjectileSetting Proj_Gambler_Card_Stack = new(nameof(Proj_Gambler_Card_Stack), "cardStack", 0.36f, Spin: -1080f, Arc: 0.6f);
    public ProjectileSetting Proj_Gambler_Card_Ultimate = new(nameof(Proj_Gambler_Card_Ultimate), "cardKing", 0.45f, Spin: -720f, Arc: 1.2f);
    public ProjectileSetting Proj_Gambler_Card_Stack_Sp = new(nameof(Proj_Gambler_Card_Stack_Sp), "cardJoker", 0.34f, Spin: -1260f, Arc: 0.8f);

    /// <summary>A stacked throw waits this much longer, both to leave and to land.</summary>
    public float Card_Stack_Delay = 0.15f;

    /// <summary>Spacing of the stack hits of a stacked throw, and the wait before the card curse plays them.</summary>
    public float CurseDamageDelay = 0.25f;

    public float jokerParticleDelay = 0.35f;

    /// <summary>
    /// The special's extra cards leave this much after its own card, this far apart: one flick of his throwing
    /// arm each, the length of his stacked special's clip.
    /// </summary>
    public float Card_Stack_Delay_SP = 0.5f;
    public float CardStackLoopDelay = 0.5f;

    /// <summary>What the last throw of each kind spent, for the figure and the card curse to play.</summary>
    public bool hadStack;
    public int stackCountAB1;
    public bool hadStackSP;
    public int stackCountSP;

    /// <summary>The last draw was a joker (else a king); shown on the figure.</summary>
    public bool drewJoker;

    public override UnitName Unit => UnitName.Gambler;

    /// <summary>Cards gathered for the first ability and for the special.</summary>
    public int StackAB1 => ActiveEffect<AE_GamblerStackAB1>(AEnum.AE_GamblerStackAB1)?.boostStack ?? 0;

    public int StackSP => ActiveEffect<AE_GamblerStackSP>(AEnum.AE_GamblerStackSP)?.boostStack ?? 0;

    private int CardCount => Info.sec_basedamage.Length;

    /// <summary>The value of stack hit number <paramref name="stack"/>; nothing past the card values.</summary>
    public float CalcStackDamageStep(int stack) =>
        stack >= 0 && stack < CardCount ? CalcDamageByLvl(Info.sec_basedamage[stack], sec_level, sec_Percent) : 0f;

    protected override float[] CalcFstDamageInfo(int targetIndex, int inlvl)
    {
        var amounts = AmountAt(targetIndex, FirstAmount(Info.fst_basedamage, inlvl));
        if (targetIndex == 1)
        {
            amounts[1] += StepsBelow(StackAB1);
        }

        return amounts;
    }

    /// <summary>The value of the next card a king would add.</summary>
    protected override float[] CalcSecDamageInfo(int targetIndex) =>
        AmountAt(targetIndex, CalcStackDamageStep(Math.Clamp(StackAB1, 0, Math.Max(0, CardCount - 1))));

    protected override float[] CalcSpecialDamageInfo(int targetIndex)
    {
        var amounts = AmountAt(targetIndex, SpecialAmount(Info.Special_baseDamage));
        if (targetIndex == 1)
        {
            amounts[1] += StepsBelow(StackSP);
        }

        return amounts;
    }

    /// <summary>A king is a further card hit for the next throw.</summary>
    public override IReadOnlyList<AmountKind> GetAmountKinds(ActionType selectedAbility) => selectedAbility switch
    {
        ActionType.SecondAbility => SecondKinds,
        _ => base.GetAmountKinds(selectedAbility),
    };

    /// <summary>One card; with gathered stacks a heavier card and then one card hit per stack, a beat apart.</summary>
    protected override List<TargetDamage>? CalcFirstActionTargets(Actor target, int seed, int actionID, float extraDelay, int inlvl)
    {
        float d1 = CalcFstDamageInfo(0, inlvl)[0];
        var stacks = StackAB1;
        hadStack = stacks >= 1;
        if (!hadStack)
        {
            return [new TargetDamage(d1, target, focused: true, extraDelayTime: Proj_Gambler_Card.FlightTime)];
        }

        float landed = Proj_Gambler_Card_Stack.FlightTime + Card_Stack_Delay;
        var hits = new List<TargetDamage> { new(d1, target, focused: true, extraDelayTime: landed) };
        for (var k = 0; k < stacks; k++)
        {
            hits.Add(new TargetDamage(CalcStackDamageStep(k), target, extraDelayTime: landed + (CurseDamageDelay * (k + 1))));
        }

        stackCountAB1 = stacks;
        SetEffect(AEnum.AE_GamblerStackAB1, null);
        return hits;
    }

    /// <summary>The draw on himself: no damage, a king or a joker.</summary>
    protected override List<TargetDamage>? CalcSecondActionTargets(Actor target, int seed, int actionID) =>
        [new TargetDamage(0f, target, focused: true, abilityEffect: MakeSecondEffect(seed, actionID))];

    /// <summary>One card at a random living enemy; with a joker's stack one more card per stack after it.</summary>
    protected override List<TargetDamage>? CalcSpecialActionTargets(int seed, int actionID)
    {
        if (RandomLivingEnemy(seed) is not { } victim)
        {
            return null;
        }

        float d3 = CalcSpecialDamageInfo(0)[0];
        var stacks = StackSP;
        hadStackSP = stacks >= 1;
        if (!hadStackSP)
        {
            return [new TargetDamage(d3, victim, focused: true, extraDelayTime: Proj_Gambler_Card.FlightTime)];
        }

        var hits = new List<TargetDamage> { new(d3, victim, focused: true, extraDelayTime: Proj_Gambler_Card_Ultimate.FlightTime) };
        stackCountSP = stacks;
        for (var k = 0; k < stacks; k++)
        {
            hits.Add(new TargetDamage(CalcStackDamageStep(k), victim, extraDelayTime: (Proj_Gambler_Card_Stack_Sp.FlightTime + Card_Stack_Delay_SP) + (CardStackLoopDelay * k)));
        }

        SetEffect(AEnum.AE_GamblerStackSP, null);
        return hits;
    }

    /// <summary>
    /// A draw below (cards − stack + 1): 0 with a stack is the joker, which takes the whole stack to the
    /// special; anything else is a king, one more card for the first ability. A full stack makes the joker certain.
    /// </summary>
    public AbilityEffect MakeSecondEffect(int seed, int actionID)
    {
        var stacks = StackAB1;
        var r = new BattleRandom(seed).Below(Math.Max(1, CardCount - stacks + 1));
        drewJoker = r == 0 && stacks > 0;
        if (!drewJoker)
        {
            return new AE_GamblerStackAB1(1, 1, actionID);
        }

        SetEffect(AEnum.AE_GamblerStackAB1, null);
        return new AE_GamblerStackSP(1, stacks, actionID);
    }

    private float StepsBelow(int count)
    {
        var sum = 0f;
        for (var k = 0; k < count; k++)
        {
            sum += CalcStackDamageStep(k);
        }

        return sum;
    }
}
