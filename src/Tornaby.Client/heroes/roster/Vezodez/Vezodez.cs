using Tornaby.Client.GameData;
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// Vezodez, the guardian: a thrown knife, a mark that makes every hit his side lands on an enemy deal a
/// fixed amount more, and a shield on himself that draws the enemy's attacks while he holds his guard stance.
/// </summary>
public sealed partial class Vezodez : Hero<VezodezInfo>, IRajazMaker
{
    private static readonly AmountKind[] SecondKinds = [AmountKind.Boost, AmountKind.Boost, AmountKind.Boost];
    private static readonly AmountKind[] SpecialKinds = [AmountKind.Shield, AmountKind.Shield, AmountKind.Shield];

    public ProjectileSetting fst_knife = new(nameof(fst_knife), "knife", 0.25f, Spin: -1080f, Arc: 0.4f);

    /// <summary>1 while he holds the guard stance of his special.</summary>
    public int IdleState;

    public override UnitName Unit => UnitName.Vezodez;

    /// <summary>His mark flares on the enemy each time a hit takes its extra damage.</summary>
    public void PlayRazajParticle(Actor owner) => (Look as VezodezLook)?.PlayRazajParticle(owner);

    protected override float[] CalcFstDamageInfo(int targetIndex, int inlvl) => AmountAt(targetIndex, FirstAmount(Info.fst_basedamage, inlvl));

    /// <summary>The mark's extra damage is whole: halves go to the even neighbour.</summary>
    protected override float[] CalcSecDamageInfo(int targetIndex) => AmountAt(targetIndex, MathF.Round(SecondAmount(Info.sec_basedamage), MidpointRounding.ToEven));

    protected override float[] CalcSpecialDamageInfo(int targetIndex) => AmountAt(targetIndex, SpecialAmount(Info.Special_SheildAmount));

    /// <summary>The mark adds to every hit on it; the special is a shield.</summary>
    public override IReadOnlyList<AmountKind> GetAmountKinds(ActionType selectedAbility) => selectedAbility switch
    {
        ActionType.SecondAbility => SecondKinds,
        ActionType.SpecialAbility or ActionType.SpecialAbilityExtra => SpecialKinds,
        _ => base.GetAmountKinds(selectedAbility),
    };

    protected override List<TargetDamage>? CalcFirstActionTargets(Actor target, int seed, int actionID, float extraDelay, int inlvl) =>
        [new TargetDamage(CalcFstDamageInfo(0, inlvl)[0], target, focused: true, extraDelayTime: fst_knife.FlightTime)];

    protected override List<TargetDamage>? CalcSecondActionTargets(Actor target, int seed, int actionID) =>
        [new TargetDamage(0f, target, focused: true, abilityEffect: MakeSecondEffect(seed, actionID))];

    /// <summary>The shield goes on himself and he takes his guard stance.</summary>
    protected override List<TargetDamage>? CalcSpecialActionTargets(int seed, int actionID)
    {
        IdleState = 1;
        return [new TargetDamage(0f, this, focused: true, abilityEffect: MakeSheildEffect(seed, actionID))];
    }

    public AE_Rajaz MakeSecondEffect(int seed, int actionID) => new(Info.sec_EffectTime, CalcSecDamageInfo(0)[0], this, actionID);

    public AE_VezodezSheild MakeSheildEffect(int seed, int actionID) => new(Info.Special_EffectTime, CalcSpecialDamageInfo(0)[0], actionID);

    /// <summary>The tick runs first; a shield it leaves inactive ends his stance.</summary>
    public override void OnMyTurnBegins(int turn)
    {
        base.OnMyTurnBegins(turn);
        if (GetEffectHolder(AEnum.AE_VezodezSheild) is { } shield && !shield.IsActive())
        {
            IdleState = 0;
        }
    }

    public override void Die(int actionID, Actor? deadCauser)
    {
        base.Die(actionID, deadCauser);
        IdleState = 0;
    }

    public override void InstantDie()
    {
        base.InstantDie();
        IdleState = 0;
    }
}
