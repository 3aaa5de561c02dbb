using Tornaby.Client.GameData;
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// Taghi, the police officer: a shot, a shot under cover fire, and a shot at a random enemy that silences
/// its special for some turns.
/// </summary>
public class PoliceCommon : Hero<TaghiInfo>
{
    public override UnitName Unit => UnitName.Taghi;

    protected override float[] CalcFstDamageInfo(int targetIndex, int inlvl) => AmountAt(targetIndex, FirstAmount(Info.fst_basedamage, inlvl));

    protected override float[] CalcSecDamageInfo(int targetIndex) => AmountAt(targetIndex, SecondAmount(Info.sec_basedamage));

    protected override float[] CalcSpecialDamageInfo(int targetIndex) => AmountAt(targetIndex, SpecialAmount(Info.Special_basedamage));

    protected override List<TargetDamage>? CalcFirstActionTargets(Actor target, int seed, int actionID, float extraDelay, int inlvl) =>
        [new TargetDamage(CalcFstDamageInfo(0, inlvl)[0], target, focused: true)];

    protected override List<TargetDamage>? CalcSecondActionTargets(Actor target, int seed, int actionID) =>
        [new TargetDamage(CalcSecDamageInfo(0)[0], target, focused: true)];

    /// <summary>A shot at a random living enemy that silences its special.</summary>
    protected override List<TargetDamage>? CalcSpecialActionTargets(int seed, int actionID)
    {
        if (RandomLivingEnemy(seed) is not { } victim)
        {
            return null;
        }

        return [new TargetDamage(CalcSpecialDamageInfo(0)[0], victim, focused: true, abilityEffect: MakeSpecialEffect(seed, actionID))];
    }

    public AE_DisableAbility MakeSpecialEffect(int seed, int actionID) => new(Info.Special_EffectTime, false, false, true, actionID);
}
